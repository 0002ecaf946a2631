/*
 * Turns game values into sprite names and localized texts for the interface, through switches that
 * keep no state. A value without a case gets a fallback instead of an exception, so a new enum
 * member shows up as a placeholder, an empty text or a default sprite until it is given a case.
 * The guild join requirement is the one conversion that runs both ways, between a position in the
 * editor's list and the stored number, with both directions reading the same table.
 */
namespace Vantor.UI;

public static partial class WyxUIUtility
{
    /// <summary>A guild's banner sprite is this followed by the banner's number.</summary>
    public const string cBannerPrefix = "ES";

    /// <summary>
    /// Negative, so that they cannot collide with an honour threshold, which is positive.
    /// </summary>
    const int JoinAnyone = -1;
    const int JoinByInvitation = -2;
    const int JoinClosed = -3;
    /// <summary>
    /// The highest streak written as a number: 99 gives "99", while 100 and above share one text.
    /// </summary>
    const int LongestCountedStreak = 99;

    // In the order the guild editor offers them; a positive value is the honour needed.
    static readonly int[] JoinRequirements = [JoinAnyone, JoinByInvitation, 800, 1000, 1500, 2200, JoinClosed];

    /// <summary>The name of the resource's icon.</summary>
    public static string ConvertResourceType2Constant(Resource resource) =>
        resource switch
        {
            Resource.RESOURCE_Gold => "V2_IconGold",
            Resource.RESOURCE_Food => "V2_IconApple",
            Resource.RESOURCE_Diamond => "V2_IconDiamond",
            Resource.RESOUECE_Red => "V2_IconRuby",
            Resource.RESOUECE_Medal => "V2-IconMedal1",
            Resource.RESOURCE_StarCoin => "V2_IconStarCoin",
            _ => "V2_BtnFntClose",
        };

    /// <summary>
    /// Covers fewer resources than the icon lookup: medals and star coins have an icon there but
    /// get the fallback "C" here.
    /// </summary>
    public static string ConvertResourceType(Resource resource) =>
        resource switch
        {
            Resource.RESOURCE_Gold => L.RT_GOLD,
            Resource.RESOURCE_Food => L.RT_FOOD,
            Resource.RESOURCE_Diamond => L.RT_DIAMOND,
            Resource.RESOUECE_Red => L.RT_RED,
            _ => "C",
        };

    public static string ConvertDamageType(DamageType type) =>
        type switch
        {
            DamageType.DAMAGE_Single => L.DT_SINGLE,
            DamageType.DAMAGE_Area => L.DT_AREA,
            _ => "Dt",
        };

    public static string ConvertTargetType(Targets targets) =>
        targets switch
        {
            Targets.TARGETS_Ground => L.TT_GROUND,
            Targets.TARGETS_Air => L.TT_AIR,
            Targets.TARGETS_GroundAndAir => L.TT_BOTH,
            _ => "Tt",
        };

    /// <summary>
    /// The last four targets are particular units and reuse the unit names, not texts of their own.
    /// </summary>
    public static string ConvertFavoriteTarget(FavoriteTarget target) =>
        target switch
        {
            FavoriteTarget.FTT_Any => L.FT_ANY,
            FavoriteTarget.FTT_Resource => L.FT_RESOURCE,
            FavoriteTarget.FTT_Defense => L.FT_DEFENSE,
            FavoriteTarget.FTT_Wall => L.FT_WALL,
            FavoriteTarget.FTT_Archer => L.SN_ARCHER,
            FavoriteTarget.FTT_Flamen => L.SN_FLAMEN,
            FavoriteTarget.FTT_Titan => L.SN_TITAN,
            FavoriteTarget.FTT_Minotaur => L.SN_MINOTAUR,
            _ => "",
        };

    public static string ConvertShopCatalog(ShopUI.Catalog catalog) =>
        catalog switch
        {
            ShopUI.Catalog.Main => L.IST_SHOP,
            ShopUI.Catalog.Treasure => L.IST_TREASURE,
            ShopUI.Catalog.Resource => L.IST_RESOURCES,
            ShopUI.Catalog.Shield => L.IST_SHIELD,
            ShopUI.Catalog.Army => L.IST_ARMY,
            ShopUI.Catalog.Defense => L.IST_DEFENSES,
            ShopUI.Catalog.Decoration => L.IST_DECORATIONS,
            ShopUI.Catalog.Diamond => L.IST_MARKET,
            ShopUI.Catalog.Ruby => L.IST_EXCHANGE,
            ShopUI.Catalog.Medal => L.IST_EXCHANGEMedal,
            ShopUI.Catalog.ExchangeItem => L.IST_ExchangeItem,
            _ => "",
        };

    /// <summary>
    /// Only ranks 1 to 3 have their own background; 4 and below, like 0 or a negative rank, get the
    /// gray one.
    /// </summary>
    public static string ConvertRank2RankBackground(int rank) =>
        rank switch
        {
            1 => "BgRankGolden",
            2 => "BgRankSilver",
            3 => "BgRankCopper",
            _ => "BgRankGray",
        };

    public static string ConvertJob(int job) =>
        job switch
        {
            1 => L.IET_JOB_MEMBER,
            2 => L.IET_JOB_ELDER,
            3 => L.IET_JOB_PRAETOR,
            4 => L.IET_JOB_CAESAR,
            5 => L.IET_JOB_GODDESS,
            _ => "",
        };

    /// <summary>
    /// Valid positions run from 0 to one less than this.
    /// </summary>
    public static int GetJoinEmpireRequirementCount() => JoinRequirements.Length;

    /// <summary>
    /// Position 2 gives 800. A position outside the table gives the value for open joining instead
    /// of throwing.
    /// </summary>
    public static int ConvertJoinEmpireRequirement(int index) =>
        index >= 0 && index < JoinRequirements.Length ? JoinRequirements[index] : JoinAnyone;

    /// <summary>
    /// The search gives -1 for a value that is not in the table, and the lower bound turns that
    /// into position 0. So 1000 gives 3, but 900 gives 0, which converts back to open joining and
    /// not to 900.
    /// </summary>
    public static int ConvertJoinEmpireRequirementInv(int value) => Math.Max(0, Array.IndexOf(JoinRequirements, value));

    /// <summary>
    /// Any positive value is written out, even one missing from the table, so 900 reads as 900
    /// here. Zero and unknown negative values read as closed, unlike in the position lookup, which
    /// takes them for open.
    /// </summary>
    public static string ConvertJoinEmpireRequirementText(int value) =>
        value switch
        {
            JoinAnyone => L.IET_REQ_ANYONE,
            JoinByInvitation => L.IET_REQ_INVITE,
            > 0 => string.Format(L.IET_REQ_EPN, value),
            _ => L.IET_REQ_CLOSED,
        };

    /// <summary>
    /// Matches the highest limit that has a text below; a larger one would show as empty until a
    /// case is added for it.
    /// </summary>
    public static int MaxKickLimitConfig() => 2;

    /// <summary>How many players a day a member other than the leader may expel; -1 for any number.</summary>
    public static string ConvertKickLimitText(int limit) =>
        limit switch
        {
            -1 => L.IET_KickLimitAll,
            0 => L.IET_KickLimitNone,
            1 => L.IET_KickLimitOne,
            2 => L.IET_KickLimitTwo,
            _ => "",
        };

    /// <summary>A run of league victories.</summary>
    public static string ConvertCVC(int count) =>
        count switch
        {
            < 1 => L.ITEM_None,
            > LongestCountedStreak => L.MSG_LeagueCVC100,
            _ => count.ToString(),
        };
}
