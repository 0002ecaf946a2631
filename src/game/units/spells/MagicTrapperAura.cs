/*
 * Keeps a patch of mud that slows units and may burn away part of their health. Init must come
 * before the first UpdateLogic, as it supplies the row, the slowing request and the time left.
 * UpdateLogic counts that time down, destroys the object at zero, and otherwise calls Mire once
 * every TicksPerSearch calls.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>The mud that a sprung trapper leaves. It slows the attackers' ground units, and at high levels eats at them.</summary>
public sealed class MagicTrapperAura : AbstractLogicBehaviour
{
    public const string TemplatePath = "Magic/TrapperAura";

    private const float LeastBurn = 0.001f;

    private readonly List<QVObject> _targets = [];
    private Trapper _owner = null!;
    private TrapperUpgradePredefinedData _preData = null!;
    private TrapperAuraState.Data _slow = null!;
    private float _t;
    private int _st;

    public float SpeedMod => _preData.reduceSpeed;

    public void Init(Trapper trapper, TrapperUpgradePredefinedData row)
    {
        (_owner, _preData) = (trapper, row);
        _slow = new TrapperAuraState.Data(this, SpeedMod);
        // A duration of 10 with m_Probed at 0.4 leaves 6 seconds of mud.
        _t = row.duration * (1 - trapper.m_Probed);
        Fx.Attach(Object, row.damagePercent > LeastBurn ? "TrapperPoison" : "TrapperAura", row.range);
        Magic.PlayAudio(Object, "Trapper-Cast", oneShot: true);
    }

    public override void UpdateLogic()
    {
        if ((_t -= Time.Delta) <= 0)
            Object.Destroy();
        else if (_st++ % LastingMagic.TicksPerSearch == 0 && VZSceneManager.Active is VZHighLimitSceneManger battle)
            Mire(battle);
    }

    [Template(TemplatePath)]
    private static void Layout(SceneObject root) => root.Add<MagicTrapperAura>();

    private void Mire(VZHighLimitSceneManger battle)
    {
        // Scales the rate per second to the time between two searches, so changing TicksPerSearch
        // leaves the damage per second about the same.
        float burn = _preData.damagePercent * Time.FixedDelta * LastingMagic.TicksPerSearch;
        battle.GetMagicAttackTargetList(Magic.OwnGroundUnits, Object.Position, _preData.range, _targets);
        foreach (QVObject unit in _targets)
        {
            // The same request is added at each search, which only refreshes a running state.
            // Overlapping auras therefore don't add up, and the slowing outlasts the mud by up to
            // two seconds.
            unit.AddExState(_slow);
            if (burn <= LeastBurn)
                continue;
            // Rounding up makes even a weak unit lose at least 1.
            int damage = Maths.CeilToInt(burn * unit.curHP);
            MessageRouter.instance.SendAttackMessage(damage, unit, _owner, ignoreArmor: true, _owner.objectID);
        }
        _targets.Clear();
    }
}
