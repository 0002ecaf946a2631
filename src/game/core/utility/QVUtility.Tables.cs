namespace Vantor.Core;

public static partial class QVUtility
{
    private static BuildingPredefinedData? mBPD_Multi;
    private static AvatarPredefinedData? mAPD;
    private static TownCenterLevelPreData? mTCLPD;
    private static NaturalPredefinedData? mNPD;
    private static DecorationPreData? mDPD;
    private static HeroPredefinedData? mHPD;
    private static SkillPredefinedData? mSPD;
    private static AvaterSkillPredefinedData? mASPD;
    private static TemplePreData? mTPD;
    private static BattleReward? mBR;

    // TODO(core): "Buildings_Single" and "Buildings_Def" by the battle in progress.
    public static BuildingPredefinedData GetBuildingPredefinedData() =>
        GameDataLoader.Cached(ref mBPD_Multi, "Buildings_Multi");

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
}
