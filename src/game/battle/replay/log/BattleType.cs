namespace Quorvane.Replay;

/// <summary>The kind of battle that a log entry tells of.</summary>
public enum BattleType
{
    Undefined,
    Revenged,
    Match,
    Revenge,
    Citywar,
    Challenge,
    Friend,
    League,
    Empire,
    SuperRevenge,
}
