namespace Vantor.Wars;

/// <summary>The phase of an empire war. Only the state reply sets it.</summary>
public enum EmpireWarStep
{
    WaitMode,
    MatchMode,
    ViewMode,
    FightMode,
    CloseMode,
    EmptyMode,
    CalcMode,
}

/// <summary>One empire war as the client knows it. Replies refill it in place.</summary>
public sealed class EmpireWarData
{
    public const int NoCastle = -99;

    public EmpireWarStep mCurrentStep = EmpireWarStep.WaitMode;

    /// <summary>Server time at which the phase ends; -1 for a phase without deadline.</summary>
    public int endTime = -1;
    public readonly EmpireWarUnion myUnion = new();
    public readonly EmpireWarUnion enemyUnion = new();

    /// <summary>Negative when the player has no castle in this war.</summary>
    public int myID = NoCastle;
    public string result = "";
    public long mLastRequestLogTime;
    public readonly List<EWLog> mLogs = [];
    public readonly List<EWLog> mHisLogs = [];
    public readonly List<EWHistoryLogPlayer> mHisPlayer = [];

    public bool CheckIsMyUnion(int unionIndex) => unionIndex == myUnion.unionIndex;

    /// <summary>Our side's name and banner. A member outside today's war fought the past ones under the player's guild.</summary>
    public (string Name, int Banner) OurGuild() =>
        myUnion.unionName.Length > 0
            ? (myUnion.unionName, myUnion.unionIcon)
            : (VZPlayerManager.Me.UnionInfo.UnionName ?? "", VZPlayerManager.Me.UnionInfo.BannerId);

    public List<EWLog> GetLogs(bool isHistory) => isHistory ? mHisLogs : mLogs;

    /// <summary>Keeps only logs whose players are known, so that cards and the sort never look past the list.</summary>
    public void DropUnknownHistoryLogs() =>
        mHisLogs.RemoveAll(log => !IsPlayer(log.attacker) || !IsPlayer(log.defender));

    private bool IsPlayer(int index) => index >= 0 && index < mHisPlayer.Count;
}

/// <summary>One side of an empire war.</summary>
public sealed class EmpireWarUnion
{
    public string unionName = "";
    public int unionIcon;

    /// <summary>Only the player's own side knows it.</summary>
    public string unionID = "";

    /// <summary>The server's number for this side in this war; logs name the attacking side by it.</summary>
    public int unionIndex;
    public int currentStar;
    public int currentScore;

    /// <summary>Average destruction over the side's castles, in per cent.</summary>
    public double currentDP;
    public int serverID;
    public readonly List<EWCityData> mCityDataList = [];

    public EWCityData? GetCityData(int playerID) => mCityDataList.Find(city => city.playerID == playerID);

    /// <summary>A side without castles has destroyed nothing rather than a division by zero.</summary>
    public void SetDestruction(double total) => currentDP = mCityDataList.Count == 0 ? 0 : total / mCityDataList.Count;

    public void ReadCastles(JsonList? entries)
    {
        mCityDataList.Clear();
        foreach (JsonObject entry in entries?.Objects() ?? [])
            mCityDataList.Add(EWCityData.Parse(entry));
    }
}
