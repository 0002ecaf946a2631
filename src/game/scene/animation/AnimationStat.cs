namespace Vantor.Scene;

/// <summary>The base names of a sprite unit's clips at one level; the facing's suffix completes them.</summary>
public sealed record AnimationStat(
    string Idle = "Idle",
    string Walk = "Walk",
    string Attack1 = "Attack",
    string StandBy = "StandBy"
);
