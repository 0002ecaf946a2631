/*
 * Holds the tuning numbers that the game reads through Instance, with two small rules on top: the
 * price of founding a guild and the town level needed for the museum. Instance asks GameDataLoader
 * for the table first and, while that gives null, falls back to one shared object of plain
 * defaults. The server's word and the index of switches are instance fields too, so they belong to
 * whichever object is in use.
 */
namespace Vantor.Core;

/// <summary>The game's tuning values and feature switches, from the table of the same name.</summary>
[AutoRecycle]
public sealed partial class GameSettingAssets : GameTable
{
    public const string RES_NAME = "GameSettingAssets";
    private const int DefaultEmpireCreateCost = 50000;

    public List<ToggleConfig> toggles = [];

    // Chat
    public int SocketTimeOut = 10000;
    public int SocketTimePingInterval = 10000;
    public int SocketRetryDelay = 5;
    public int SocketRetryCount = 10;
    public int SocketSentCountAllowance = 20;
    public byte m_VoiceToggle = 2;
    public List<Color> colorMessage = [];
    public List<Color> colorChatSelect = [];
    public int FriendMax = 15;
    /// <summary>
    /// Without an initialiser this reads 0 on the plain defaults, where FriendMax, for one, already
    /// reads 15.
    /// </summary>
    public int GiftMaxPerDay;
    public int ExpGet;

    // Items
    public int IntegrageNeedLevel = 5;
    public float IntegragePercent = 0.8f;
    public int EnhanceLevelNum = 2;
    public float[] redBoxLimit = new float[4];
    public int SellMaxGoods;
    public int m_CollectTownLevel;

    // Battle
    public float AutoHeroPercent = 1;
    public float AutoTrapPercent = 1;
    public float TornadoFlyTime = 1;
    public float ReduceHero4Percent;
    public QVObjectID EndHeroID;
    public int m_HeroAirborneHousingSpace;

    // Challenges and the league
    public int SRGem = 500;
    public int m_SuperRevengeActiveTime;
    public int ChallengeSingleRank = 30;
    public int ChallengeGlobalRank = 30;
    public List<int> ChallengeCost = [];
    public int ChallengeMax;
    public int LeagueBattleCost;
    public int LeagueBattleFreeTimes;
    public int LeagueBattleGemTimes;
    public int LeagueBattleAPLimit;

    // Guilds
    public Resource EmpireCreateResource;
    public int EmpireCreateCost;
    public int EmpireDonateTime;
    public int EmpireDonateMin;
    public int EmpireDonateMax;
    public int EmpireDonateMaxGem;

    public List<CSOnlineBouns> onlineBounsData = [];

    private static GameSettingAssets? _instance;
    /// <summary>
    /// Kept instead of made anew at each read, so that what is written to the defaults, such as the
    /// server's word, is still there at the next read.
    /// </summary>
    private static GameSettingAssets? _tmp_instance;

    /// <summary>One stage of the reward for staying online.</summary>
    public sealed class CSOnlineBouns
    {
        public int bounsTime;
        public int bounsGem;
    }

    /// <summary>The table, or plain defaults while the tables have not arrived.</summary>
    public static GameSettingAssets Instance =>
        GameDataLoader.Cached(ref _instance, RES_NAME) ?? (_tmp_instance ??= new());

    /// <summary>
    /// A cost of zero or less counts as unset, as it is on the plain defaults, and gives 50000.
    /// </summary>
    public static int GetEmpireCreateCost() =>
        Instance.EmpireCreateCost > 0 ? Instance.EmpireCreateCost : DefaultEmpireCreateCost;

    /// <summary>Whether the town centre is high enough for the museum.</summary>
    public static bool CheckCollectTownLevel(bool tip)
    {
        int needed = Instance.m_CollectTownLevel;
        // With no town centre the level is null and the comparison false, so the answer is no even
        // when the needed level is 0.
        if (QVCamera.instance.activeSceneManager.townCenter?.level >= needed)
            return true;
        if (tip)
            PopupTips.PushRed(string.Format(L.MSG_COLLECTTCLV, needed));
        return false;
    }

    /// <summary>
    /// Both go together, since a default object left behind would carry its old server word and
    /// switch index into the next use.
    /// </summary>
    private static void Clear() => _instance = _tmp_instance = null;
}
