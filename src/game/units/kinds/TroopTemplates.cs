/*
 * Registers one builder per troop kind under its prefab path. A builder adds the troop class, then
 * the sprite body, the rank marks and, for an AirForce, the parts for flight; the optional finish
 * step runs last, so it can rely on all of them. Kinds with no muzzle given use the zero vector.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Units;

/// <summary>The template of every troop: its class, and where its shots leave. Muzzles set flight times, so replays depend on them.</summary>
internal static class TroopTemplates
{
    private const float CaptainSkillSeconds = 1.3f;

    [ResourceSource]
    private static void Register()
    {
        Add<Footman>(AID_Footman);
        Add<Archer>(AID_Archer, muzzle: new(0, 0.65f, 0.3f));
        Add<Thief>(AID_Thief);
        Add<Knight>(AID_Cavalry);
        Add<Trojan>(AID_BombTrojans);
        Add<Griffin>(AID_Griffin);
        Add<Imperial>(AID_Imperian, muzzle: new(0, 0.7f, 0.5f));
        Add<Angel>(AID_Flamen);
        // The Griffin class again: the kind passed in sets this one apart, along with its muzzle
        // and its wider shadow of 2.4.
        Add<Griffin>(AID_Jakiro, muzzle: new(0, 0.6f, 0.9f));
        Add<Titan>(AID_Titan);
        Add<Minotaur>(AID_Minotaur);
        Add<Centaur>(AID_Centaur, muzzle: new(0, 1.15f, 0.5f));
        Add<Harpy>(
            AID_Harpy,
            finish: (harpy, _) => harpy.tornadoEffect = Resources.Require<SceneObject>(HarpyTornado.TemplatePath)
        );
        Add<PirateSoldier>(AID_Pirate);
        Add<PirateCaptain>(AID_Captain, finish: (_, anim) => anim.AttackSCompleteTime = CaptainSkillSeconds);
        Add<PirateSailor>(AID_Sailor, muzzle: new(0, 0.9f, 0.2f));
        Add<Airship>(AID_Airship, finish: AddDamageMarks);
    }

    private static void Add<T>(QVObjectID kind, Vector3 muzzle = default, Action<T, AnimControl>? finish = null)
        where T : Army, new() =>
        Resources.RegisterTemplate(
            Prefabs.PathOf(kind),
            root =>
            {
                T troop = root.Add<T>();
                AnimControl anim = UnitLayout.AddSpriteBody(root, kind, muzzle);
                root.Add<RankMarks>().Figure = anim.Object;
                if (troop is AirForce)
                    UnitLayout.MakeAirborne(root, anim, shadowWidth: kind is AID_Jakiro or AID_Airship ? 2.4f : 1.3f);
                finish?.Invoke(troop, anim);
            }
        );

    private static void AddDamageMarks(Airship ship, AnimControl anim)
    {
        SceneObject? smoke = anim.Object.Parent!.AddFx("AirshipSmoke");
        // Stays off until Airship.StateAttacked finds health below half. The fire is added to the
        // smoke's object, so that method switches on only the smoke.
        smoke?.SetActive(false);
        // If the smoke effect is null, both fields stay null, which Airship allows for with its
        // null checks.
        ship.psSmoke = smoke?.Get<ParticleEmitter>();
        ship.psFire = smoke?.AddFx("AirshipFire")?.Get<ParticleEmitter>();
    }
}
