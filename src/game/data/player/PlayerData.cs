namespace Vantor.Data;

/// <summary>
/// The state of one player. A passive model: replies fill it through the Init methods, the game changes it through
/// Add and Set. A NeedUpdate flag is read and cleared by the village sync, its UI twin by the screen that redraws.
/// </summary>
public partial class PlayerData(UnionInfoData unionInfo)
{
    public const QVObjectID NoForce = (QVObjectID)9999;
    public const QVObjectID DefaultLogo = (QVObjectID)3001;

    // The client drops the shield a minute before the server does.
    const int ShieldMargin = 60;

    public string GUID = "";
    public int SERVER_ID;
    public string SERVER_NAME = "";
    public QVObjectID FORCE_ID = NoForce;
    public int CurMedalNum;
    public int TotleMedalNum;
    public QVObjectID CurLogo = DefaultLogo;
    public string? NickName;
    public bool CastleStatus;
    public JsonObject? BuildData;
    public UnionInfoData UnionInfo = unionInfo;

    /// <summary>The registration time of the signed-in player; the visit mode of a visited one.</summary>
    public int OnlineStatus;
    public int ShieldEndTime = -1;
    public double NatureUpdateTime;
    public readonly List<int> deleteBuildingList = [];
    public int Tutorial;
    public readonly Dictionary<QVObjectID, HeroData> heroDict = [];
    public BagItemData? itemData;
    public readonly List<DecorationBinefitData> mGDecBinefit = [];
    public SkillAvaterData mSkillAvaterData = new();
    public int sRank;
    public int gRank;
    public int mTournamentRank;
    public int mTournamentOldRank;

    public bool NeedUpdateCastleStatus;
    public bool NeedUpdateTownCenterLevel;
    public bool NeedUpdateShieldEndTime;
    public bool NeedUpdateNatureUpdateTime;
    public bool NeedUpdateTutorial;

    public bool NeedUpdateLogoUI;
    public bool NeedUpdateTourUI;
    public bool WaitUpdateShieldEndTimeUI;

    public PlayerData()
        : this(new UnionInfoData()) { }

    public int SITE_ID => Config.IntSite;

    public string GetNickName() => NickName ?? "";

    public void InitNickName(string? name) => NickName = name;

    public int GetShieldTime() => ShieldEndTime;

    public void InitShieldTime(int time) => ShieldEndTime = Math.Abs(time - ShieldMargin);

    public void SetShieldTime(int time)
    {
        InitShieldTime(time);
        WaitUpdateShieldEndTimeUI = true;
        NeedUpdateShieldEndTime = true;
        QVGameManager.ForceSync();
        if (time != 0)
            PopupTips.Push(L.IRT_CHK_SHIELD_WAIT);
    }

    public double GetNatureTime() => NatureUpdateTime;

    public void InitNatureTime(double time) => NatureUpdateTime = time;

    public void SetNatureTime(double time)
    {
        NatureUpdateTime = time;
        NeedUpdateNatureUpdateTime = true;
    }

    /// <summary>The level of the home village's town centre, whichever scene is active.</summary>
    public int GetTownCenterLevel() => QVCamera.instance.buildSceneManager.townCenter?.level ?? 0;

    public int GetTutorial() => Tutorial;

    public void InitTutorial(int step) => Tutorial = step;

    /// <summary>Stores a later step, or a negative one; the tutorial never goes back.</summary>
    public void SetTutorial(int step)
    {
        if (step >= 0 && step <= Tutorial)
            return;
        Tutorial = step;
        NeedUpdateTutorial = true;
    }

    public bool GetCastleStatus() => CastleStatus;

    public void InitCastleStatus(bool status) => CastleStatus = status;

    public void SetCastleStatus(bool status)
    {
        CastleStatus = status;
        NeedUpdateCastleStatus = true;
    }

    public void UpdateLogoIcon() => NeedUpdateLogoUI = true;

    public void UpdateTourIcon() => NeedUpdateTourUI = true;

    /// <summary>The server still sends an oracle table; the game has no use for it.</summary>
    public void InitOracle(JsonObject? table) { }
}
