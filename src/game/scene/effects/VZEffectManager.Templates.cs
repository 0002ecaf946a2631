/*
 * Maps effects to templates and shooters to their shots, and fills the object pools at the start.
 * FillPools loads a template for each effect name into _templates and asks CopiesAhead how many
 * copies to make. Spawning by name later goes through TemplateOf, which reads the same dictionary,
 * so FillPools has to run first. A missing template comes back as null, and then nothing is
 * spawned.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Scene;

public sealed partial class VZEffectManager
{
    /// <summary>
    /// An absent key means that no template was loaded and nobody has asked for it yet; a null
    /// value means that the warning has been logged.
    /// </summary>
    internal readonly Dictionary<EffectName, SceneObject?> _templates = [];

    /// <summary>
    /// Null means that the shooter has no shot effect, and NewArrow then spawns nothing.
    /// </summary>
    private static EffectName? ShotOf(QVObjectID shooter) =>
        shooter switch
        {
            BID_ArcherTower or BID_AntiAirTower => EffectName.ArcherTowerShot,
            BID_FireBombard => EffectName.CannonShot,
            BID_IceTower => EffectName.IceTowerShot,
            BID_VulcanStatue => EffectName.FireMagicShot,
            BID_JupiterStatue => EffectName.LightMagicShot,
            BID_BallistaTower or AID_Centaur => EffectName.BallistaShot,
            BID_BombTower => EffectName.BombTowerShot,
            AID_Archer => EffectName.ArcherShot,
            AID_Griffin => EffectName.FallBombShot,
            AID_Imperian => EffectName.ImperialShot,
            AID_Jakiro => EffectName.JakiroShot,
            AID_Sailor => EffectName.SailorTorpedo,
            HID_Athena => EffectName.AthenaShot,
            HID_Aphrodite => EffectName.AphroditeShot,
            HID_Artemis => EffectName.ArtemisShot,
            HID_DragonK => EffectName.DragonKShot,
            HID_IceQ => EffectName.IceQShot,
            HID_Sylph => EffectName.SylphShot,
            _ => null,
        };

    /// <summary>How many copies are made when the scene starts; none means that the effect is not pooled.</summary>
    private static int CopiesAhead(EffectName name) =>
        name switch
        {
            EffectName.SailorTorpedo or EffectName.BuildingBoost => 0,
            EffectName.ArcherShot
            or EffectName.HitBuilding
            or EffectName.Dead
            or EffectName.Recall
            or EffectName.DragonKShot => 6,
            EffectName.DragonKHit => 5,
            EffectName.BombTowerShot
            or EffectName.BombTowerStep1
            or EffectName.BombTowerStep2
            or EffectName.AphroditeShot
            or EffectName.IceQShot
            or EffectName.SylphShot => 3,
            EffectName.SelectGold
            or EffectName.SelectFood
            or EffectName.LootGold
            or EffectName.LootFood
            or EffectName.ArcherTowerShot
            or EffectName.BallistaShot
            or EffectName.ImperialShot
            or EffectName.CannonShot
            or EffectName.FallBombShot
            or EffectName.FireMagicShot
            or EffectName.LightMagicShot => 2,
            _ => 1,
        };

    private void FillPools()
    {
        ObjectPoolManager.ClearAll();
        foreach (EffectName name in Enum.GetValues<EffectName>())
        {
            // A missing template gets no entry here; TemplateOf warns once it is asked for.
            if (Resources.Load<SceneObject>($"Effect/{name}") is not { } template)
                continue;
            _templates[name] = template;
            // ArcherShot gets 6 copies ahead; SailorTorpedo gets 0 and so no pool here, though its
            // template is stored above.
            if (CopiesAhead(name) is > 0 and int count)
                ObjectPoolManager.New(template, count);
        }
    }

    private SceneObject? TemplateOf(EffectName name)
    {
        if (!_templates.TryGetValue(name, out SceneObject? template))
        {
            Log.Warning($"There is no template at Effect/{name}.");
            // Storing null makes the next lookup succeed, so a missing effect is logged once and
            // not at each spawn.
            _templates[name] = null;
        }
        return template;
    }
}
