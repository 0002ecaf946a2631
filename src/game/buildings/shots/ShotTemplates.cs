/*
 * Registers one template per shot under "Effect/" and its name, pairing a flight class with its
 * numbers. Register lists the shots, AddProjectile shortens the entries for plain arrows and
 * bolts, and Add does the registering. The art and the tuning are applied only when the template's
 * callback runs, not at registration.
 */
using static Vantor.Scene.EffectName;

namespace Vantor.Buildings;

/// <summary>How each shot flies. These numbers are rules; the looks come from the art templates "Fx/" and the same name.</summary>
internal static class ShotTemplates
{
    [ResourceSource]
    private static void Register()
    {
        AddProjectile(ArcherShot, speed: 10, angle: 25);
        AddProjectile(ArcherTowerShot, speed: 16, angle: 20);
        AddProjectile(BallistaShot, speed: 18, angle: 6);
        AddProjectile(ImperialShot, speed: 12, angle: 15);
        AddProjectile(FireMagicShot, speed: 11, angle: 25);
        AddProjectile(IceTowerShot, speed: 13, angle: 12, sound: "snowflakes");
        // With an angle of 0 the shot starts on its direct bearing to the aim, without the raised
        // nose that the others level out from.
        AddProjectile(JakiroShot, speed: 9, angle: 0);
        AddProjectile(AthenaShot, speed: 14, angle: 10);
        AddProjectile(AphroditeShot, speed: 10, angle: 20, sound: "102-HitHero3");
        AddProjectile(ArtemisShot, speed: 16, angle: 10, sound: "25-ArrowHit");
        AddProjectile(DragonKShot, speed: 10, angle: 0);
        AddProjectile(IceQShot, speed: 12, angle: 8);
        AddProjectile(SylphShot, speed: 12, angle: 0);
        // The height must stay above zero, or QVShootEffect2D.Shoot throws.
        Add<QVShootEffect2D>(CannonShot, ball => (ball.m_HorizontalSpeed, ball.m_AdditionalBulletHeight) = (6, 3));
        // Here the weight is a speed: at 5, a fall of 10 units takes 2 seconds.
        Add<FallBombShootEffect>(FallBombShot, bomb => bomb.FallBombWeight = 5, blast: BombHit);
        Add<SailorTorpedoShootEffect>(
            SailorTorpedo,
            torpedo => (torpedo.ProjectileSpeed, torpedo.maxShootAngle, torpedo.hitSound) = (7, 42, "29-CannonHit"),
            blast: BombHit
        );
        // The line renderer belongs to the art, so it can only be looked up once AddFx has run.
        Add<BeamShootEffect>(
            LightMagicShot,
            bolt => (bolt.duration, bolt.lineRenderer) = (0.25f, bolt.Object.GetInChildren<LineRenderer>())
        );
        Add<BombShootEffect>(BombTowerShot);
    }

    private static void AddProjectile(EffectName name, float speed, float angle, string? sound = null) =>
        Add<ProjectileShootEffect>(
            name,
            shot => (shot.ProjectileSpeed, shot.maxShootAngle, shot.hitSound) = (speed, angle, sound)
        );

    /// <param name="blast">Shown where the shot lands, unless the shot has a hit effect of its own.</param>
    private static void Add<T>(EffectName name, Action<T>? tune = null, EffectName? blast = null)
        where T : QVShootEffectBase, new()
    {
        (string look, string ownHit, string sharedHit) = ($"{name}", $"Effect/{name}Hit", $"Effect/{blast}");
        Resources.RegisterTemplate(
            $"Effect/{name}",
            root =>
            {
                root.AddFx(look);
                // The shot's own hit art wins over the shared blast. If neither loads, hitEffect
                // stays null and QVShootEffectBase.Hit chooses by the shooter's kind.
                root.Add(tune).hitEffect =
                    Resources.Load<SceneObject>(ownHit) ?? Resources.Load<SceneObject>(sharedHit);
            }
        );
    }
}
