namespace Vantor.Battle;

/// <summary>
/// What a raid's report carries of the battle, taken from it by the caller: the stars and score so far, the records
/// since the last report, and the defender's buildings that changed, where the defender's village is reported.
/// </summary>
public sealed record RaidProgress(int Star, int Score, JsonObject Records, JsonList? ChangedBuildings);
