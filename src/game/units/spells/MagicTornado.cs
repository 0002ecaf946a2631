/*
 * Moves its own object outwards along a spiral around the point where it was cast, and catches
 * whatever FindTargets returns on the way. Act advances the angle _theta, derives the position
 * from it and passes each target to Catch, which keeps a respite per uid. Update only spins the
 * visual. Past LastAngle the emitters stop and the object is left to fade.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>A funnel that winds outwards for three turns, wrecking buildings and tossing units.</summary>
public sealed class MagicTornado : Magic
{
    private const float CellsPerSecond = 5;
    private const float RadiusPerRadian = 0.3f;
    /// <summary>
    /// About three full turns in radians. From an angle of 1 the trip takes some 10.6 seconds and
    /// ends at a radius of about 5.7.
    /// </summary>
    private const float LastAngle = 18.85f;

    /// <summary>Seconds before the same thing can be hit again.</summary>
    private const float Respite = 5;
    private const float FadeSeconds = 1;
    private const float TwistDegreesPerSecond = 180;

    /// <summary>When each uid was last hit, on the spell's clock.</summary>
    private readonly Dictionary<int, float> _dAttacked = [];
    private SceneObject _tsfTwist = null!;
    private Vector3 _centre;
    /// <summary>
    /// Starts at 1 because Act divides by it; zero would break the first step.
    /// </summary>
    private float _theta = 1;

    public override void Init(MagicBaseData? tp, int level)
    {
        base.Init(tp, level);
        _centre = Object.Position with { Y = 0 };
        Fx.Attach(_tsfTwist, "Tornado", Range);
        PlayAudio("Tornado-Loop", oneShot: false);
    }

    protected override void Update() =>
        _tsfTwist.LocalRotation *= Rotations.Around(Vector3.UnitY, TwistDegreesPerSecond * Time.Delta);

    protected override void Act()
    {
        _t += Time.Delta;
        // The radius is 0.3 * _theta, so dividing by it keeps the speed along the circle at 5:
        // about 16.7 radians per second at angle 1, but 1.67 at angle 10.
        _theta += Time.Delta * CellsPerSecond / RadiusPerRadian / _theta;
        Object.Position = _centre + RadiusPerRadian * _theta * new Vector3(MathF.Cos(_theta), 0, MathF.Sin(_theta));
        foreach (QVObject target in FindTargets())
            Catch(target);

        if (_theta <= LastAngle)
            return;
        foreach (ParticleEmitter emitter in Object.GetAllInChildren<ParticleEmitter>())
            emitter.Stop();
        _DelayDestroy(FadeSeconds);
    }

    [Template("Magic/Tornado")]
    private static void Layout(SceneObject root) => root.Add<MagicTornado>()._tsfTwist = root.AddChild("Twist");

    private void Catch(QVObject target)
    {
        // Something hit at 1 second can be hit again from 6 seconds on.
        if (_dAttacked.TryGetValue(target.uID, out float last) && _t - last < Respite)
            return;
        _dAttacked[target.uID] = _t;
        if (target is QVAvatar)
            MessageRouter.instance.SendSetStaHitFlyMessage(
                target,
                ClassifiedUID,
                GameSettingAssets.Instance.TornadoFlyTime
            );
        else
            Hit(target, (int)((TornadoUpgradeData)_upgData).damage, ignoreArmor: true);
    }
}
