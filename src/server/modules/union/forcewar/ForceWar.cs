namespace Vantor.Server;

/// <summary>
/// The running season: seeded at its first call, and lived up to the call's clock inside its transaction. Fights
/// that fall due and the ends of battle phases are rules and always apply; the bots' own acts are timed acts.
/// </summary>
public static class ForceWar
{
    public const int NoSeason = -1;
    public const int NotYet = -2;

    /// <summary>The season that runs now, caught up; a refusal between seasons (-2 with its start) or without any.</summary>
    public static ForceSeason Running(Call call)
    {
        var rules = ForceRules.Of(call.Content);
        var season = rules.SeasonAt(call.Now) ?? throw new Refusal(NoSeason);
        if (!season.Started)
            throw new Refusal(NotYet, new() { ["power_ts"] = season.Start });
        var running = call.Db.Find<ForceSeason>(season.Key) ?? ForceSeeding.Seed(call, rules, season);
        ForceLife.CatchUp(call, rules, running);
        return running;
    }

    /// <summary>The season that runs now, if it has been seeded, without living it.</summary>
    public static ForceSeason? Seeded(Transaction db, GameContent content, long now) =>
        ForceRules.Of(content).SeasonAt(now) is { Started: true } season ? db.Find<ForceSeason>(season.Key) : null;

    /// <summary>The running season, its rules and the caller's fighter, or a refusal when he has joined no force.</summary>
    public static (ForceSeason Season, ForceRules Rules, ForceFighter Fighter) Mine(Call call, int refusal = -1)
    {
        var season = Running(call);
        return (season, ForceRules.Of(call.Content), Own(call, season, refusal));
    }

    /// <summary>The caller's fighter, or a refusal when he has joined no force this season.</summary>
    public static ForceFighter Own(Call call, ForceSeason season, int refusal = -1) =>
        season.Find(call.Player.Id) ?? throw new Refusal(refusal);

    public static ForceRules.Season Dates(ForceSeason season) => new(season.Start, season.End, true);

    /// <summary>
    /// Where a force fights: to defend, its cities next to another's land; to attack, the others' cities next to its
    /// own (never a home that may not fall).
    /// </summary>
    public static List<int> Fronts(ForceRules rules, ForceSeason season, int force, bool defend)
    {
        List<int> found = [];
        for (int city = 1; city <= rules.Map.Count; city++)
        {
            bool own = season.OwnerOf(city) == force;
            if (own != defend || rules.IsHome(city))
                continue;
            if (rules.Map.Links[city].Any(next => (season.OwnerOf(next) == force) != own))
                found.Add(city);
        }
        return found;
    }
}
