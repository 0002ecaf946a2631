namespace Vantor.Scene;

/// <summary>The base names of a sprite unit's clips at one level; the facing's suffix completes them.</summary>
public sealed record AnimationStat(
    string Idle = "Idle",
    string Walk = "Walk",
    string Attack1 = "Attack",
    string StandBy = "StandBy",
    string Dead = "Dead",
    string SAttack = "SAttack"
)
{
    /// <summary>The names in a kind's own library, such as "FootmanWalk".</summary>
    public static AnimationStat Of(string kind) =>
        new(kind + "Idle", kind + "Walk", kind + "Attack", kind + "StandBy", kind + "Dead", kind + "SAttack");
}
