/*
 * Turns game events into pooled effects and sounds. The public effect methods choose a name, a
 * place and often a scale, and pass them to Spawn, which gets the template from TemplateOf and a
 * copy from ObjectPoolManager. Without a template the result is null down the whole chain, so
 * callers that receive an effect must allow for null. Wake has to run before instance is used,
 * since it claims that slot and fills the pools. Update runs down the two throttles that thin out
 * hit and death effects.
 */
namespace Vantor.Scene;

/// <summary>
/// Spawns the map's short-lived effects from pools and plays their sounds. It keeps no reference
/// to them: an effect returns itself to its pool, or whoever received it does.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class VZEffectManager : Component
{
    private const float CollectRestSeconds = 2f;

    /// <summary>Building effects are drawn for a footprint of four cells.</summary>
    private const float ScalePerCell = 0.25f;

    public float EffectScale = 2;
    public float EffectYOffset = 1;

    /// <summary>
    /// Six hits pass, the seventh is refused and starts half a second in which all are refused;
    /// then the count begins again from zero.
    /// </summary>
    private readonly EffectThrottle _hits = new(burst: 6, blackoutSeconds: 0.5f);
    private readonly EffectThrottle _deaths = new(burst: 15, blackoutSeconds: 2f);

    /// <summary>For each collect effect, the building that showed it within the last two seconds.</summary>
    private readonly Dictionary<EffectName, int> _justCollected = [];

    public static VZEffectManager instance { get; private set; } = null!;

    /// <summary>The template that training buildings show while they are boosted.</summary>
    public SceneObject? buildingBoost => TemplateOf(EffectName.BuildingBoost);

    private Vector3 Lowered => new(0, -EffectYOffset, 0);

    public static void EffectCustom(SceneObject? template, Vector3 pos) => Scale(EffectCustomUnscale(template, pos), 1);

    /// <summary>
    /// The copy takes the template's rotation, but its scale is not set here; callers that need a
    /// certain size go through Scale.
    /// </summary>
    public static SceneObject? EffectCustomUnscale(SceneObject? template, Vector3 pos) =>
        template == null ? null : ObjectPoolManager.Spawn(template, pos, template.LocalRotation);

    public void EffectCompleteUpgrade(Vector3 pos, int scale)
    {
        // The sound depends on the spawn: without a template the finish is silent, unlike
        // EffectDestory, which plays its sound regardless.
        if (SpawnOverBuilding(EffectName.UpdateComplete, pos, scale) != null)
            VZMusicManager.instance?.PlaySE("09-buildingFinish");
    }

    public void EffectDestory(Vector3 pos, int scale)
    {
        SpawnOverBuilding(EffectName.BuildBroke, pos, scale);
        VZMusicManager.instance?.PlaySE("23-BuildDestory");
    }

    public void EffectPutDown(Vector3 pos, int scale) => SpawnOverBuilding(EffectName.PutDown, pos + Lowered, scale);

    public void EffectSelectGold(Vector3 pos, int buildID) =>
        Collect(EffectName.SelectGold, "19-GainGold", pos, buildID);

    public void EffectSelectFood(Vector3 pos, int buildID) =>
        Collect(EffectName.SelectFood, "20-GainFood", pos, buildID);

    public void EffectTrojanExplosion(Vector3 pos) => Spawn(EffectName.TrojanExplosion, pos, 1);

    public void EffectMinotaurAttack(Vector3 pos) => Spawn(EffectName.MinotaurAttack, pos);

    public void EffectHitBuilding(Vector3 pos)
    {
        // TryPass uses up a place in the burst, so it is asked just once for each hit, before
        // spawning.
        if (_hits.TryPass())
            Spawn(EffectName.HitBuilding, pos + Vector3.UnitY, 1);
    }

    /// <summary>Heroes and troops leave the same puff.</summary>
    public void EffectDead(Vector3 pos, bool isHero)
    {
        if (_deaths.TryPass())
            Spawn(EffectName.Dead, pos, 1);
    }

    public void EffectBombStep1(Vector3 pos) => Spawn(EffectName.BombTowerStep1, pos);

    public void EffectBombStep2(Vector3 pos) => Spawn(EffectName.BombTowerStep2, pos);

    public void EffectBombStart(Vector3 pos) => Spawn(EffectName.BombStart, pos, 1);

    public void EffectBombHit(Vector3 pos) => Spawn(EffectName.BombHit, pos, 1);

    /// <summary>
    /// Spawning gives the copy its template's rotation, which is replaced here by the identity.
    /// </summary>
    public void FireworkExplo(Vector3 pos) =>
        Spawn(EffectName.FireworkExplo, pos, 1)?.LocalRotation = Quaternion.Identity;

    public void EffectHeal(Vector3 pos, float scale) => Spawn(EffectName.Heal, pos, scale);

    /// <summary>The caller returns the flames to their pool when the burning ends.</summary>
    public SceneObject? EffectBurning(Vector3 pos, float scale) => Spawn(EffectName.DragonKHit, pos, scale);

    public void EffectRecall(Vector3 pos, SceneObject parent) => Spawn(EffectName.Recall, pos)?.SetParent(parent);

    public ParticleEmitter? EffectLootGold(Vector3 pos) =>
        Spawn(EffectName.LootGold, pos, 1)?.GetInChildren<ParticleEmitter>();

    public ParticleEmitter? EffectLootFood(Vector3 pos) =>
        Spawn(EffectName.LootFood, pos, 1)?.GetInChildren<ParticleEmitter>();

    /// <summary>Plays the shooter's sound and spawns its shot, which the caller sends on its way.</summary>
    public SceneObject? NewArrow(Vector3 pos, QVObjectID objectID)
    {
        // Played before the shot is looked up, so this call is made even for a shooter without a
        // shot effect.
        VZMusicManager.instance?.PlayShootFireSE(objectID);
        return ShotOf(objectID) is { } shot ? Spawn(shot, pos) : null;
    }

    public SceneObject? HitEffect(Vector3 pos, QVObjectID objectID) =>
        objectID switch
        {
            QVObjectID.BID_IceTower => Spawn(EffectName.IceTowerHit, pos),
            QVObjectID.BID_JupiterStatue => Spawn(EffectName.LightHit, pos),
            _ => null,
        };

    public SceneObject? WeaponHitSPEffect(QVObject caster, string weaponSprite) =>
        weaponSprite == "ITEM_Lollipop_rb" ? Spawn(EffectName.LollipopHit, caster.Position) : null;

    protected override void Wake()
    {
        // A second manager must not reach FillPools, which would clear the pools that the live one
        // is using.
        if (instance.Alive())
            return;
        instance = this;
        FillPools();
    }

    protected override void Update()
    {
        _hits.Advance(Time.Delta);
        _deaths.Advance(Time.Delta);
    }

    private static void Forget() => instance = null!;

    private static SceneObject? Scale(SceneObject? effect, float scale)
    {
        // Set outright, not multiplied, so a reused copy does not build on the scale of its last
        // use.
        effect?.LocalScale = new Vector3(scale);
        return effect;
    }

    private SceneObject? Spawn(EffectName name, Vector3 pos) => EffectCustomUnscale(TemplateOf(name), pos);

    private SceneObject? Spawn(EffectName name, Vector3 pos, float scale) => Scale(Spawn(name, pos), scale);

    /// <summary>
    /// With EffectScale at 2, a footprint of 4 cells gives 2 * 4 * 0.25 = 2, and one of 3 cells
    /// gives 1.5.
    /// </summary>
    private SceneObject? SpawnOverBuilding(EffectName name, Vector3 pos, int cells) =>
        Spawn(name, pos, EffectScale * cells * ScalePerCell);

    private void Collect(EffectName name, string sound, Vector3 pos, int buildID)
    {
        // Gold and food are remembered apart. A repeat from the remembered building shows and
        // plays nothing, while another building passes at once and takes over the entry.
        if (_justCollected.TryGetValue(name, out int last) && last == buildID)
            return;
        _justCollected[name] = buildID;
        After(CollectRestSeconds, () => _justCollected.Remove(name));
        Spawn(name, pos + Lowered, EffectScale);
        VZMusicManager.instance?.PlaySE(sound);
    }
}
