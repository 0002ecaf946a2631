/*
 * Holds one data object for each skill and maps the ids of three enums to them through the GetData
 * overloads. A caller takes the skill from here and then asks it for the row of a level index. The
 * field names are also the keys of the stored JSON, so renaming one cuts it off from its data. The
 * harpyTornado and pirateRage fields have no id in the switches and are reached by name.
 */
namespace Vantor.Data;

/// <summary>The table "Skills": the numbers of every hero skill and of two troop skills.</summary>
public class SkillPredefinedData : GameTable
{
    public AuroraPredefinedData aurora = null!;
    public EarthShatteringPredefinedData earthShattering = null!;
    public FireStormPredefinedData fireStorm = null!;
    public IceBallPredefinedData iceBall = null!;
    public TornadoPredefinedData tornado = null!;
    public ShockWavePredefinedData shockWave = null!;
    public IceMountainPredefData iceMountain = null!;
    public ChainLightningPredefData chainLightning = null!;
    public RevivePredefinedData revive = null!;
    public ApocalyptoPredefinedData apocaly = null!;
    public BlizzardPredefinedData blizzard = null!;
    public WindShieldPredefinedData windShield = null!;
    public ActiveSkillBasePredefinedData activeDragonTrans = null!;
    public IceQActiveSkillPredefinedData activeIceQBlizzard = null!;
    public ActiveSkillBasePredefinedData activeSylphShield = null!;
    public PassiveSkillBasePredefinedData PassiveDamageReduce = null!;
    public HarpyTornadoData harpyTornado = null!;
    public PirateRageData pirateRage = null!;

    /// <summary>
    /// Indices past either end use the nearest entry: with three entries, -1 gives the first and 7
    /// the last. The array must not be empty, because Math.Clamp throws when its upper bound is -1.
    /// </summary>
    public static T GetLevelIndexedData<T>(T[] array, int lvIdx) => array[Math.Clamp(lvIdx, 0, array.Length - 1)];

    /// <summary>
    /// FireRain and HarpTornado have no case and give null, so callers must allow for it. A new
    /// skill needs both a field and a case here.
    /// </summary>
    public SkillBasePredefinedData? GetData(QVSkillID id) =>
        id switch
        {
            QVSkillID.Aurora => aurora,
            QVSkillID.EarthShattering => earthShattering,
            QVSkillID.FireStorm => fireStorm,
            QVSkillID.IceBall => iceBall,
            QVSkillID.Tornado => tornado,
            QVSkillID.ShockWave => shockWave,
            QVSkillID.IceMountain => iceMountain,
            QVSkillID.ChainLightning => chainLightning,
            QVSkillID.Revive => revive,
            QVSkillID.Apocalypto => apocaly,
            QVSkillID.Blizzard => blizzard,
            QVSkillID.WindShield => windShield,
            _ => null,
        };

    /// <summary>
    /// The result has the base type, so the members that only IceQActiveSkillPredefinedData has
    /// need a cast or the field itself. None gives null.
    /// </summary>
    public ActiveSkillBasePredefinedData? GetData(QVActiveSkillID id) =>
        id switch
        {
            QVActiveSkillID.Transform => activeDragonTrans,
            QVActiveSkillID.BlizzardA => activeIceQBlizzard,
            QVActiveSkillID.WindShieldA => activeSylphShield,
            _ => null,
        };

    public PassiveSkillBasePredefinedData? GetData(QVPassiveSkillID id) =>
        id == QVPassiveSkillID.IceArmor ? PassiveDamageReduce : null;
}
