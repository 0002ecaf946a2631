namespace Vantor.Server;

// What an achievement's progress can be, from what the server has seen over the player's life. Progress that happens
// on the client alone (the walls' levels, the forge's counters) is held to the step order alone.
public static class AchievementBounds
{
    private const int RaidsWon = 1;
    private const int DefencesWon = 2;
    private const int CampaignStars = 3;
    private const int ObstaclesCleared = 4;
    private const int GoldLooted = 5;
    private const int FoodLooted = 6;
    private const int GoldCollected = 7;
    private const int FoodCollected = 8;
    private const int Honour = 10;
    private const int WallsBlownUp = 11;
    private const int CentresDestroyed = 12;
    private const int Decomposed = 13;
    private const int Donations = 14;
    private const int HeroLevel = 16;
    private const int FirstLevels = 17;
    private const int LaterLevels = 18;

    private static int HandedWins(Call call, Player player) =>
        call.Db.Find<BattleLog>(player.Id)
            ?.Defences.Select(call.Db.Find<BattleRecord>)
            .Count(battle => battle is { Handed: true, DefenderHonour: > 0 })
        ?? 0;

    /// <summary>The most progress that the player can have made on the achievement; the sent value above it pays nothing.</summary>
    internal static long MostProgress(Call call, int id)
    {
        var (player, limits) = (call.Player, call.Server.Service<Limits>());
        var deeds = Deeds.Of(call.Db, player.Id);
        var tally = deeds.Tally;
        return id switch
        {
            // An account from before these counts began has its match wins and the defences still in its log.
            RaidsWon => Math.Max(deeds.BattlesWon, player.MatchWins),
            DefencesWon => Math.Max(deeds.DefencesWon, HandedWins(call, player)),
            CampaignStars => call.Db.Find<CampaignProgress>(player.Id)?.NormalStars() ?? 0,
            Honour => Math.Max(deeds.MostHonour, player.AchievePoint),
            CentresDestroyed => tally.Battles,
            ObstaclesCleared => tally.Obstacles,
            GoldLooted or FoodLooted => tally.Battles * limits.MostHeld,
            GoldCollected => Production.MadeSince(call, player, Kinds.GoldMine, player.CreatedAt),
            FoodCollected => Production.MadeSince(call, player, Kinds.Farm, player.CreatedAt),
            WallsBlownUp => tally.Battles * limits.AllowedAtTop(Kinds.Wall),
            Decomposed => tally.Decomposed,
            Donations => tally.Donated,
            HeroLevel => call.Own<HeroRoster>().TopLevel,
            FirstLevels or LaterLevels => PlayerLevels.Of(player.Exp),
            _ => long.MaxValue,
        };
    }
}
