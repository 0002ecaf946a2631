/*
 * Hands out the game's data tables. Each getter passes its own static field by reference, with a
 * resource name, to GameDataLoader.Cached, so the field is where the loaded table is kept.
 * Buildings have three tables, and the getter picks one on every call from the active scene and
 * the battle type. Forget empties all the fields together, so a new table needs a field, a getter
 * and a line in Forget.
 */
namespace Vantor.Core;

[AutoRecycle(nameof(Forget))]
public static partial class QVUtility
{
    /// <summary>
    /// Also the table outside a battle scene, and for battle types that have none of their own.
    /// </summary>
    private static BuildingPredefinedData? mBPD_Multi;
    private static BuildingPredefinedData? mBPD_Single;
    /// <summary>
    /// Shared by the defence mode and the boss battles.
    /// </summary>
    private static BuildingPredefinedData? mBPD_Defmod;
    private static AvatarPredefinedData? mAPD;
    private static TownCenterLevelPreData? mTCLPD;
    private static NaturalPredefinedData? mNPD;
    private static DecorationPreData? mDPD;
    private static HeroPredefinedData? mHPD;
    private static SkillPredefinedData? mSPD;
    private static AvaterSkillPredefinedData? mASPD;
    private static TemplePreData? mTPD;
    private static BattleReward? mBR;

    /// <summary>The campaign, the bosses and the defence mode have buildings of their own strength.</summary>
    public static BuildingPredefinedData GetBuildingPredefinedData() =>
        (VZSceneManager.Active is VZHighLimitSceneManger ? QVGameManager.instance?.battleType : null) switch
        {
            QVGameManager.BattleType.LocalBattle => GameDataLoader.Cached(ref mBPD_Single, "Buildings_Single"),
            QVGameManager.BattleType.DefmodBattle or QVGameManager.BattleType.BossBattle => GameDataLoader.Cached(
                ref mBPD_Defmod,
                "Buildings_Def"
            ),
            _ => GameDataLoader.Cached(ref mBPD_Multi, "Buildings_Multi"),
        };

    /// <summary>
    /// GetAvaterHouseSpace reads troops here, and spells from GetTemplePreData.
    /// </summary>
    public static AvatarPredefinedData GetAvatarPredefinedData() => GameDataLoader.Cached(ref mAPD, "Avatars");

    public static TownCenterLevelPreData GetTownCenterLevelPreData() =>
        GameDataLoader.Cached(ref mTCLPD, "TownCenterLevel");

    public static NaturalPredefinedData GetNaturalPreData() => GameDataLoader.Cached(ref mNPD, "Natural");

    public static DecorationPreData GetDecorationPreData() => GameDataLoader.Cached(ref mDPD, "Decoration");

    public static HeroPredefinedData GetHeroPreData() => GameDataLoader.Cached(ref mHPD, "Heroes");

    public static SkillPredefinedData GetSkillPreData() => GameDataLoader.Cached(ref mSPD, "Skills");

    public static AvaterSkillPredefinedData GetAvaterSkillPreData() => GameDataLoader.Cached(ref mASPD, "AvaterSkills");

    public static TemplePreData GetTemplePreData() => GameDataLoader.Cached(ref mTPD, "TemplePreData");

    public static BattleReward GetBattleRewardData() => GameDataLoader.Cached(ref mBR, "BattleReward");

    /// <summary>
    /// Reached by name through the AutoRecycle attribute on the class. A table that a caller has
    /// kept is not affected, so it can differ from what the getters return afterwards.
    /// </summary>
    private static void Forget()
    {
        // All three go, since different battles may have filled more than one of them.
        mBPD_Multi = null;
        mBPD_Single = null;
        mBPD_Defmod = null;
        mAPD = null;
        mTCLPD = null;
        mNPD = null;
        mDPD = null;
        mHPD = null;
        mSPD = null;
        mASPD = null;
        mTPD = null;
        mBR = null;
    }
}
