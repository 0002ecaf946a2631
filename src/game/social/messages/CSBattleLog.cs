namespace Vantor.Social;

/// <summary>A battle shared in a chat, with the player who shares it.</summary>
public abstract class CSBattleLog
{
    public string battleId = "";

    /// <summary>The sharer's comment.</summary>
    public string KeyMessage = "";
    public string name = "";
    public int exp;
    public int logoID;
    public int job;
    public string unionID = "";
    public string targetName = "";
    public int targetUnionLogo;
    public string targetUnionName = "";
    public string targetUnionID = "";

    /// <summary>The damage in per cent.</summary>
    public int battleResult;
    public int hornerPoint;
    public int starNum;

    /// <summary>A <see cref="Quorvane.Replay.ResultClass"/>.</summary>
    public int battleType;
    public int version;
    public bool isNpc;
}

public sealed class CSBattleLogUnion : CSBattleLog;

public sealed class CSBattleLogWorld : CSBattleLog
{
    public int unionLogo;
    public string unionName = "";
    public int serverID;
}
