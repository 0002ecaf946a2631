using Quorvane;

namespace Vantor.Units;

/// <summary>Frost that gathers for two seconds and then stops the buildings under it.</summary>
public class MagicFrozen : Magic
{
    private const float AlphaPerSecond = 0.2f;
    private const float FreezesAtAlpha = 0.4f;

    private List<Renderer> _ground = [];

    public override SearchType TargetType => SearchType.Building;

    public override void Init(MagicBaseData? tp, int level)
    {
        base.Init(tp, level);
        _ground = Object.FindChild("GEff")!.GetAllInChildren<Renderer>(includeInactive: true);
        ShowFrost(0);
        PlayAudio("FrostLoop", oneShot: false);
    }

    protected static void Layout<T>(SceneObject root)
        where T : MagicFrozen, new()
    {
        root.Add<T>();
        Fx.Attach(root.AddChild("GEff"), "FrostGround");
    }

    protected static void Freeze(QVObject target, int sender, float seconds)
    {
        MessageRouter.instance.SendSetStateIceMessage(target, sender, seconds);
        (target as QVBuilding)?.FrozenEffect(seconds);
    }

    protected sealed override void Act()
    {
        _t += Time.Delta * AlphaPerSecond;
        ShowFrost(_t);
        if (_t < FreezesAtAlpha)
            return;
        ShowFrost(1);
        Fx.Attach(Object, "FrostBurst");
        PlayAudio("FrostBurst");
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
    private static void Layout(SceneObject root) => Layout<MagicFrozen>(root);

    private void ShowFrost(float alpha)
    {
        foreach (Renderer renderer in _ground)
            renderer.Color = renderer.Color.WithAlpha(alpha);
    }
}
