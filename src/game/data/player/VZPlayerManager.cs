/*
 * Holds the session's shared state in one component: the signed-in player, the current opponent,
 * rankings, guilds, mail, events and shop items. The first instance to wake becomes the one that
 * the static accessors reach, and it listens for the end of the game data load. Each load runs
 * Init, which empties part of the state and reads the item table again, and then sets up the shop
 * item database. What Init does not touch, such as Player, Opponent and the event list, carries
 * over from one load to the next.
 */
namespace Vantor.Data;

/// <summary>
/// Keeps what the server said about the players and the world outside the village. Replies and screens write its
/// fields directly.
/// </summary>
[AutoRecycle]
public partial class VZPlayerManager : Component
{
    public const int cJobNone = 0;
    public const int cJobMember = 1;
    public const int cJobElder = 2;
    public const int cJobPraetor = 3;
    public const int cJobCaesar = 4;
    public const int cJobGoddess = 5;
    public const int cJoinReqAnyone = -1;
    public const int cJoinReqInvite = -2;
    public const int cJoinReqClosed = -3;
    public const int cMaxCaesarCount = 1;
    public const int cMaxElderCount = 7;
    public const int cMaxPraetorCount = 2;
    public const int REQUEST_UNION_GIFT_INTERVAL = 30;

    /// <summary>
    /// Init leaves both players in place, so resetting them is up to other code.
    /// </summary>
    public MePlayerData Player = new();
    public PlayerData Opponent = new();
    public BattleData battleData = new();
    public readonly TrainingData.Army mArmyData = new();
    public readonly TrainingData.Magic mMagicData = new();

    // In the three rank lists a null entry marks a jump in the ranks.
    public List<PlayerRankData?> playerRank = [];
    public List<PlayerRankData?> challengeRank = [];
    public List<PlayerRankData?> gloryRank = [];
    public List<TournamentRankData?> mTournamentRankData = [];
    public bool challengeFlag;
    public int challengeLeftTimes;
    public bool isSingleChallenge;
    public List<ChallengeLogData> challengeLog = [];
    public int EmpireRankAwardTime = -1;
    public int PlayerRankAwardTime = -1;
    public long TournamentEndTime = -1;

    public List<GuildRankData?> guildRank = [];
    public List<GuildRankData> actieveRank = [];
    public GuildDetailData guildDetail = new();
    public List<GuildJoinData> guildJoin = [];
    public List<GuildJoinData> guildSearch = [];
    public List<InvitePlayerData> invitePlayers = [];
    public long LastRequestUnionGiftTime;
    public List<EmpireGiftData> UnionGiftData = [];
    public List<EmpireGiftConfigData>? mEmpireGiftConfigData;
    public List<EmpireGiftConfigData>? mEmpireGiftConfigWelData;

    public int EWleftAttackTimes;
    public int CityBattleHP;
    public CWCityData? CityBattleCityData;

    public List<QVMailData> mails = [];
    public List<Announcement> announcemnets = [];
    public int unreadFeedbackCount;
    public List<ServerData> mServerDataList = [];
    public FriendData? FriendData;

    public ItemPredefinedData? items;
    public Activities? activites;
    public List<WelfareData> mWelfareDataList = [];
    public DiscntEventData[] eventDataList = [];
    public int PrayRemainCount;

    SellCenterData? _sellCenterData;

    /// <summary>
    /// Null until the first Wake and again after Clear, though the type does not say so; code that
    /// may run outside that span has to check.
    /// </summary>
    public static VZPlayerManager instance { get; private set; } = null!;

    /// <summary>
    /// Reads through the instance at each call, so a replaced Player is seen at once, but a call
    /// before Wake throws.
    /// </summary>
    public static MePlayerData Me => instance.Player;

    /// <summary>
    /// Created on first use and kept by the manager instance, so a new manager starts with a new
    /// one.
    /// </summary>
    public static SellCenterData SellCenterData => instance._sellCenterData ??= new SellCenterData();

    static void Clear() => instance = null!;

    protected override void Wake()
    {
        // A second component leaves the living instance alone and does not subscribe, so one load
        // does not run the handler twice.
        if (instance.Alive())
            return;
        instance = this;
        GameDataLoader.Instance.LoadComplete += OnGameDataLoaded;
    }

    void OnGameDataLoaded()
    {
        // The event forgets its callbacks, and the data loads again at every return to the login scene.
        GameDataLoader.Instance.LoadComplete += OnGameDataLoaded;
        Init();
        ShopItemDatabase.InitShopItemDatabase();
    }

    /// <summary>
    /// Lists are emptied in place, so a screen that holds one sees it go empty. The battle and
    /// guild detail objects are replaced instead, and a reference kept from before the load no
    /// longer follows the manager.
    /// </summary>
    public void Init()
    {
        battleData = new BattleData();
        playerRank.Clear();
        guildRank.Clear();
        guildJoin.Clear();
        guildSearch.Clear();
        mails.Clear();
        announcemnets.Clear();
        invitePlayers.Clear();
        // The list is kept for one login: a reload may have lost replies that changed it.
        FriendData = null;
        guildDetail = new GuildDetailData();
        unreadFeedbackCount = 0;
        AchievementPreData.Init();
        items = GameDataLoader.Load<ItemPredefinedData>("Items");
    }

    /// <summary>The level of a troop-skill item.</summary>
    public int GetSkillLevel(string itemCode)
    {
        var skill = Player.mSkillAvaterData.mSkillAvaterList.Find(entry => entry.itemCode == itemCode);
        // A skill the player has no entry for counts as zero experience, so the caller gets the
        // level that belongs to 0 rather than an error.
        return QVUtility.SkillExp2Level(skill?.exp ?? 0, out _);
    }

    /// <summary>
    /// Scans the table and takes the first row with the id; null when there is none.
    /// </summary>
    public WelfareConfigData? getWelfareConfigData(QVObjectID id) =>
        WelfareAssets.Instance.welfareData.FirstOrDefault(row => row.welfareID == id);

    public WelfareData? GetWelfareData(QVObjectID id) => mWelfareDataList.Find(entry => entry.mWelfareID == id);

    /// <summary>The purchase state of a shop item; null until the game has finished loading.</summary>
    public QVItem? GetItemData(QVObjectID id) =>
        QVGameManager.instance.Alive() && QVGameManager.instance.IsLoadDataComplete ? items?.GetItemData(id) : null;

    /// <summary>
    /// Copies the purchase state into the item that the table already holds, so references to the
    /// stored item stay valid. An id that the table lacks is ignored, as is a call before the table
    /// has loaded; other fields of the argument are not taken over.
    /// </summary>
    public void SetItemData(QVItem item)
    {
        if (items?.GetItemData(item.objectID) is not { } stored)
            return;
        stored.isDirty = item.isDirty;
        stored.lastBuyTime = item.lastBuyTime;
        stored.coolDownTime = item.coolDownTime;
    }
}
