/*
 * Drops a rock onto the spell's spot for one second, then hits the buildings and ground units
 * found there a single time. Act adds up the time in _t, moves the rock from it, and returns early
 * until the fall is over. After that it hides the rock, strikes, and leaves the crater for
 * CraterSeconds.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>A rock that falls for a second and crushes the buildings and ground units below.</summary>
public sealed class MagicMeteor : Magic
{
    private const float FallSeconds = 1;
    private const float CraterSeconds = 4;
    private static readonly Vector3 Sky = new(5, 20, 5);

    private SceneObject _tsfMeteor = null!;

    public override SearchType TargetType => SearchType.Building | SearchType.GroundUnit;

    public override void Init(MagicBaseData? tp, int level)
    {
        base.Init(tp, level);
        ShowArea("MeteorMark");
        PlayAudio("Meteor-Fall");
    }

    protected override void Act()
    {
        _t += Time.Delta;
        // The height falls with the square of the time, as in free fall, while the sideways drift
        // is even: at _t = 0.5 the rock is at (2.5, 15, 2.5). It reaches zero at _t = 1, so the
        // formula holds only while FallSeconds is 1.
        _tsfMeteor.LocalPosition = Sky * new Vector3(1 - _t, 1 - _t * _t, 1 - _t);
        if (_t < FallSeconds)
            return;

        _tsfMeteor.SetActive(false);
        ShowArea("MeteorBlast");
        PlayAudio("Meteor-Blast");
        foreach (QVObject target in FindTargets())
            Hit(target, (int)((MetroUpgradeData)_upgData).damage, ignoreArmor: false);
        _DelayDestroy(CraterSeconds);
    }

    [Template("Magic/Meteor")]
    private static void Layout(SceneObject root) =>
        Fx.Attach(root.Add<MagicMeteor>()._tsfMeteor = root.AddChild("M", Sky), "Meteor");
}
