/*
 * Init lays out the visuals with the ground still clear; Act deepens the frost tick by tick, then
 * calls _SearchAndAttack once. That method freezes what stands in range at that moment and returns
 * a duration. The object lingers for it, so the visual lasts as long as the freeze.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>Frost that gathers for two seconds and then stops the buildings under it.</summary>
public class MagicFrozen : Magic
{
    private const float AlphaPerSecond = 0.2f;
    private const float FreezesAtAlpha = 0.4f;

    private Renderer? _ground;

    public override SearchType TargetType => SearchType.Building;

    public override void Init(MagicBaseData? tp, int level)
    {
        base.Init(tp, level);
        ShowArea("Frozen");
        _ground = ShowArea("FrozenGround")?.GetInChildren<Renderer>();
        ShowFrost(0);
        PlayAudio("Frozen-Loop", oneShot: false);
    }

    protected static void Freeze(QVObject target, int sender, float seconds)
    {
        MessageRouter.instance.SendSetStateIceMessage(target, sender, seconds);
        (target as QVBuilding)?.FrozenEffect(seconds);
    }

    protected sealed override void Act()
    {
        // _t holds the frost's alpha here, not seconds: at 0.2 a second it reaches 0.4 after 2
        // seconds.
        _t += Time.Delta * AlphaPerSecond;
        ShowFrost(_t);
        if (_t < FreezesAtAlpha)
            return;
        ShowFrost(1);
        PlayAudio("Frozen-Cast");
        // Overwrites the alpha in _t with seconds to count down, and Act is not called again.
        _DelayDestroy(_SearchAndAttack());
    }

    /// <summary>Returns the seconds that the freeze lasts.</summary>
    protected virtual float _SearchAndAttack()
    {
        float seconds = ((IceUpgradeData)_upgData).freezeTime;
        foreach (QVObject target in FindTargets())
            Freeze(target, ClassifiedUID, seconds);
        return seconds;
    }

    [Template("Magic/Frozen")]
    private static void Layout(SceneObject root) => root.Add<MagicFrozen>();

    private void ShowFrost(float alpha) => _ground?.Color = _ground.Color.WithAlpha(alpha);
}
