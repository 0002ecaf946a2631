/*
 * Lets a player wear a portrait he owns and unlock others by meeting the rule in the portrait's
 * table row. Both calls ask Owns, which accepts the two default kinds or an id in the player's
 * PortraitCollection. Unlocking only adds the id there; wearing it takes a separate setHead call,
 * which writes Player.Head.
 */
namespace Vantor.Server;

/// <summary>The portraits that a player has unlocked beyond those that everyone has.</summary>
[SplitFrom(typeof(Player))]
public sealed class PortraitCollection : Document
{
    public List<int> UnlockedHeads { get; set; } = [];
}

/// <summary>Portraits: which a player may wear, and unlocking the rest.</summary>
public static class Portraits
{
    private const int NoSuchHead = -1;
    private const int HeadLocked = -2;
    private const int HeadOwned = -3;
    private const int GoalNotReached = -4;
    private const int GroupTaken = -5;
    private const int ChampionPoints = 3000;

    private enum HeadRule
    {
        DefaultBoy = 1,
        DefaultGirl = 2,
        Champion = 3,
        HeroMaxLevel = 4,
        FirstSeasonal = 5,
        LastSeasonal = 9,
    }

    /// <summary>This server has no portraits beyond those of the table.</summary>
    [Api("invite.getHeads")]
    private static JsonObject GetHeads(Call call) => new() { ["heads"] = new JsonArray() };

    [Api("invite.setHead")]
    private static JsonObject SetHead(Call call)
    {
        var id = call.Args.Int("id");
        if (!Owns(call, id))
            throw new Refusal(HeadLocked);
        call.Player.Head = id;
        return [];
    }

    [Api("invite.unlockHead")]
    private static JsonObject UnlockHead(Call call)
    {
        var id = call.Args.Int("id");
        if (Owns(call, id))
            throw new Refusal(HeadOwned);
        var player = call.Player;
        var row = Portrait(call, id);
        // A positive groupID allows one unlocked portrait per group: with one of group 2 unlocked,
        // another of group 2 is refused. A missing or zero groupID skips the check.
        if ((int?)row["groupID"] is > 0 and var group)
        {
            if (
                call.Own<PortraitCollection>()
                    .UnlockedHeads.Any(other => (int?)Portrait(call, other)["groupID"] == group)
            )
                throw new Refusal(GroupTaken);
        }

        switch ((HeadRule)(int)row["avatarType"]!)
        {
            // Any rank but 1 fails this guard and lands in the default case, so it is refused as
            // HeadLocked before the points are compared.
            case HeadRule.Champion when HonourBoard.RankOf(call, player.Id) == 1:
                RequireGoal(player.AchievePoint, ChampionPoints);
                break;
            case HeadRule.HeroMaxLevel:
                var heroId = (int)row["data1"]!;
                // A hero that is not found counts as level 0.
                var level = call.Own<HeroRoster>().Find(heroId)?.Level ?? 0;
                RequireGoal(level, (int)Hero.Row(call.Content, heroId)["heroMaxLevel"]!);
                break;
            // The season is a matter of the player's local calendar, which only the client knows.
            case >= HeadRule.FirstSeasonal and <= HeadRule.LastSeasonal:
                break;
            default:
                throw new Refusal(HeadLocked);
        }
        call.Own<PortraitCollection>().UnlockedHeads.Add(id);
        return [];
    }

    /// <summary>
    /// Reaching the goal exactly is enough: 3000 of 3000 passes, while 2999 is refused with both
    /// numbers in the refusal.
    /// </summary>
    private static void RequireGoal(int now, int max)
    {
        if (now < max)
            throw new Refusal(GoalNotReached, Reply.Of(new { now, max }));
    }

    /// <summary>
    /// The unlocked list is read first. An id outside it needs its table row, so an unknown one
    /// ends in NoSuchHead and not in false.
    /// </summary>
    private static bool Owns(Call call, int id) =>
        call.Own<PortraitCollection>().UnlockedHeads.Contains(id)
        || (HeadRule)(int)Portrait(call, id)["avatarType"]! is HeadRule.DefaultBoy or HeadRule.DefaultGirl;

    private static JsonNode Portrait(Call call, int id) =>
        call.Content.Row("LogoData", "avatars", "logoID", id) ?? throw new Refusal(NoSuchHead);
}
