namespace Quorvane;

/// <summary>A row of a player list in the arena.</summary>
public class FALeaderboardBaseData : PopupMenu.IData, PopupMenu.IDetailData
{
    private const int GuildRow = 7;
    private const int PortraitRow = 8;
    private const QVObjectID Unknown = (QVObjectID)(-1);

    public string mPlayerGUID = "";
    public string mPlayerName = "";
    public string? mEmpireName;
    public int mEmpireBanner;
    public int mScore;
    public QVObjectID mHead = Unknown;

    public string PlayerId => mPlayerGUID;
    public string PlayerName => mPlayerName;
    public int PlayerLevel => 0;
    public GuildBaseInfo? Empire =>
        string.IsNullOrEmpty(mEmpireName) ? null : GuildBaseInfo.Create("0", mEmpireName, mEmpireBanner);
    public QVObjectID PlayerIcon => mHead;

    /// <summary>The arena's lists say nothing of the league.</summary>
    public int PlayerLeague => 0;

    /// <summary>
    /// Reads the id, name and score at 1 to 3, a guild at 5 and 6 and a portrait at 7, where the row has them; false
    /// when a field is of a wrong type.
    /// </summary>
    protected bool ReadCommon(JsonList row)
    {
        if (row[1] is not string guid || row[2] is not string name || !IsNumber(row[3]))
            return false;
        (mPlayerGUID, mPlayerName, mScore) = (guid, name, row.GetInt(3));
        if (row.Count >= GuildRow && row[5] is string guild && IsNumber(row[6]))
            (mEmpireName, mEmpireBanner) = (guild, row.GetInt(6));
        if (row.Count >= PortraitRow && IsNumber(row[7]) && row.GetInt(7) > 0)
            mHead = (QVObjectID)row.GetInt(7);
        return true;
    }

    protected static bool IsNumber(object? value) => value is long or int or double;
}

/// <summary>A board or opponent row: rank, id, name, score, the rank before, and the guild in rows of seven.</summary>
public sealed class FALeaderboardData : FALeaderboardBaseData
{
    private const int ShortestRow = 5;

    public int mRank;
    public int mSRank;

    public static FALeaderboardData? Read(object? value)
    {
        if (value is not JsonList { Count: >= ShortestRow } row || !IsNumber(row[0]) || !IsNumber(row[4]))
            return null;
        var data = new FALeaderboardData { mRank = row.GetInt(0), mSRank = row.GetInt(4) };
        return data.ReadCommon(row) ? data : null;
    }
}

/// <summary>One of the player's last arena battles; its score is the change it made.</summary>
public sealed class FARecentBattleData : FALeaderboardBaseData
{
    private const int ShortestRow = 5;
    private const int Defended = -1;

    public bool mIsDefender;
    public long mTime;

    /// <summary>Reads a text that holds a JSON array; anything else gives null.</summary>
    public static FARecentBattleData? Read(object? value)
    {
        if (value is not string text)
            return null;
        object? decoded;
        try
        {
            decoded = Json.Decode(text);
        }
        catch (JsonException)
        {
            return null;
        }
        if (decoded is not JsonList { Count: >= ShortestRow } row || !IsNumber(row[0]) || !IsNumber(row[4]))
            return null;
        var data = new FARecentBattleData { mIsDefender = row.GetInt(0) == Defended, mTime = row.GetLong(4) };
        return data.ReadCommon(row) ? data : null;
    }
}
