namespace Vantor.Social;

/// <summary>A battle shared in a chat, with the player who shares it.</summary>
public abstract class CSBattleLog
{
    [Inline]
    public BattleShare Battle = new();

    /// <summary>The sharer's comment.</summary>
    public string KeyMessage = "";
    public string name = "";
    public int exp;
    public int job;
}

public sealed class CSBattleLogUnion : CSBattleLog;

public sealed class CSBattleLogWorld : CSBattleLog
{
    public int unionLogo;
    public string unionName = "";
    public int serverID;
}
