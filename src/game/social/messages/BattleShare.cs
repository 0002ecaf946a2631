namespace Vantor.Social;

/// <summary>
/// A shared battle as the chat carries it, the same in the shares that a player sends and in the lines that the rooms
/// send back. Its members travel in their owner's place, as if the owner declared them (<see cref="InlineAttribute"/>).
/// </summary>
public sealed class BattleShare
{
    public string? battleId;

    /// <summary>The sharer's portrait.</summary>
    public int logoID;

    /// <summary>The sharer's guild, empty for none.</summary>
    public string? unionID;
    public string? targetName;
    public int targetUnionLogo;
    public string? targetUnionName;
    public string? targetUnionID;

    /// <summary>The damage in per cent.</summary>
    public int battleResult;

    /// <summary>The defender's change of honour.</summary>
    public int hornerPoint;
    public int starNum;

    /// <summary>A <see cref="Quorvane.Replay.ResultClass"/>: the sharer's side.</summary>
    public int battleType;
    public int version;
    public bool isNpc;
}

/// <summary>Marks a field whose own members travel in its place, so that one payload serves several message classes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InlineAttribute : Attribute;
