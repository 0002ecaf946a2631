/*
 * Waits two seconds, then splits one pool of healing evenly over the units found and fades for a
 * second. Ordinary units are healed by a hit with negative damage, while a hero gets a shield of
 * the same size.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>Shares a fixed amount of healing among the caster's units. A hero gets its share as a shield.</summary>
public sealed class MagicRecover : Magic
{
    private const float HealsAfter = 2;
    private const float FadeSeconds = 1;

    public override SearchType TargetType => OwnUnits;

    public override void Init(MagicBaseData? tp, int level)
    {
        base.Init(tp, level);
        ShowArea("Recover");
    }

    protected override void Act()
    {
        if ((_t += Time.Delta) < HealsAfter)
            return;
        _DelayDestroy(FadeSeconds);
        PlayAudio("Recover-Cast");

        List<QVObject> units = FindTargets();
        // The pool is divided by all units found, including those the loop skips: 100 over 4 units
        // is 25 each, even if one is being destroyed. The minimum of 1 avoids a division by zero
        // when nobody is in reach.
        int share = Maths.RoundToInt(((RecoverUpgradeData)_upgData).maxRecover / Math.Max(units.Count, 1));
        foreach (QVObject unit in units)
        {
            if (unit.mCurState is QVStateID.STATE_Destroy or QVStateID.STATE_Revive)
                continue;
            if (unit is Hero)
                unit.AddExState(new WindShield.ShieldData(new ProtectShield(), share));
            else
                Hit(unit, -share, ignoreArmor: true);
        }
    }

    private sealed class ProtectShield : WindShield.IShield
    {
        public int Explosion => -1;
        public QVObjectID SourceId => QVObjectID.TMID_Recover;
    }

    [Template("Magic/Recover")]
    private static void Layout(SceneObject root) => root.Add<MagicRecover>();
}
