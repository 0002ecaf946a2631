namespace Vantor.Data;

/// <summary>The table "Heroes".</summary>
public class HeroPredefinedData : GameTable
{
    /// <summary>The shrine level that each hero slot needs.</summary>
    public int[] slotUnlockReqs = [];
    public HeroUpStarConfig upStarConfig = new();
    public HeroBasePredefinedData centurion = null!,
        athena = null!,
        panda = null!,
        aphrodite = null!,
        spartacus = null!,
        artemis = null!,
        zeus = null!,
        minotaurK = null!;
    public DragonBasePredefinedData dragonK = null!;
    public HeroBasePredefinedData ice = null!,
        sylph = null!;

    private Dictionary<QVObjectID, HeroBasePredefinedData>? mDict;

    public Dictionary<QVObjectID, HeroBasePredefinedData> GetAllData() =>
        mDict ??= new Dictionary<QVObjectID, HeroBasePredefinedData>()
            .AddRun(QVObjectID.HID_Begin + 1, [centurion, athena, panda, aphrodite, spartacus])
            .AddRun(QVObjectID.HID_Artemis, [artemis, zeus, minotaurK, dragonK, ice, sylph]);

    public HeroBasePredefinedData? GetData(QVObjectID objectID) => GetAllData().GetValueOrDefault(objectID);

    public int GetMaxLevel(QVObjectID objectID) => GetData(objectID)?.heroMaxLevel ?? 0;
}

/// <summary>What the stars of every hero look like and grant.</summary>
public class HeroUpStarConfig
{
    public string[] starIcon = [];
    public string[] starName = [];
    public string[] starHeroBg = [];

    /// <summary>By star value; a hero has the sum of all entries up to its own.</summary>
    public StarLevelBenefit[] starLevelBenefit = [];
}

public class StarLevelBenefit
{
    public EConfig.Attrs attrb;
    public int value;
}
