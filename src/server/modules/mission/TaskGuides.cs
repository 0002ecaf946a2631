using System.Text.Json.Nodes;

namespace Vantor.Server;

// The guide tasks whose deed the server holds: a mail read, a battle fought, a guild joined, a piece worn, a hero fed,
// a piece compounded, a line said in the guild's room, troops asked for, heroes on defence posts and a recall token
// held. The rest only open a screen (the league, the rankings), which only the task order bounds.
internal static class TaskGuides
{
    private static readonly Dictionary<string, Func<Call, JsonObject, bool>> Held = new()
    {
        // The mail is read once it is gone, as it is when the inbox was too full to take it.
        ["VI"] = (call, task) =>
            call.Db.Find<Mailbox>(call.Player.Id)?.Mails.Any(mail => mail.Id == $"{(int)task["m_1"]!}") != true,
        ["BN"] = (call, _) => call.Own<Deeds>().Tally.Battles > 0,
        // A member, or one who has left and waits to join again.
        ["J"] = (call, _) => call.Player.GuildId != "" || GuildMember.Of(call.Db, call.Player.Id).GuildRejoinAt > 0,
        ["EE"] = (call, _) => new Inventory(call).Bag.Items.Any(item => !item.InBag()),
        ["EM"] = (call, _) =>
            call.Own<Deeds>().Tally.HeroFed > 0 || call.Own<HeroRoster>().Heroes.Any(hero => hero.Exp > 0),
        ["C"] = (call, _) => call.Own<Deeds>().Tally.Compounded > 0,
        ["SH"] = (call, _) => call.Own<Deeds>().GuildLines > 0,
        ["RN"] = (call, _) => call.Own<Deeds>().TroopRequests > 0,
        ["HD"] = (call, task) => HeroesOnPosts(call) >= Math.Max(1, (int?)task["m_1"] ?? 0),
        ["PS"] = (call, _) => call.Own<Deeds>().TokenHeld || TokenInBag(new Inventory(call)),
    };

    public static bool IsMet(Call call, JsonObject task) =>
        !Held.TryGetValue((string)task["m_Guide"]!, out var deed) || deed(call, task);

    /// <summary>
    /// Done as the server sees it: a deed that it holds, or a screen-only task that the client said it showed. The
    /// list reads this back at login, so what was done and not yet claimed outlives a quit.
    /// </summary>
    public static bool IsDone(Call call, JsonObject task, TaskRecord record) =>
        (record.TaskProgress.ContainsKey((int)task["m_Id"]!) || Held.ContainsKey((string)task["m_Guide"]!))
        && IsMet(call, task);

    // What stands now counts too, for a folder saved before the deed was kept.
    private static int HeroesOnPosts(Call call) =>
        Math.Max(call.Own<Deeds>().MostOnPosts, call.Own<HeroRoster>().Heroes.Count(hero => hero.Position >= 0));

    private static bool TokenInBag(Inventory bag) =>
        bag.Bag.Items.Any(item => bag.Catalog.Find(item.Code)?.IsToken == true);
}
