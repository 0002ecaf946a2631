namespace Vantor.Server;

/// <summary>Invitations accepted, and the newcomer's invitation from an open empire.</summary>
public static class BotInvitations
{
    private const long FirstHour = 3600;

    internal static void Live(Call call, LifeSpan span)
    {
        foreach (var guild in span.World.All(call).Where(guild => guild.InvitedBots.Count > 0))
        foreach (var (uid, invitedAt) in guild.InvitedBots.ToList())
        {
            long due = AcceptedAt(uid, guild.Id, invitedAt);
            if (due > span.To)
                continue;
            // Accepted or not, an answered invitation is done with.
            guild.InvitedBots.Remove(uid);
            var bot = call.Db.Get<GuildBot>(uid);
            if (
                bot.GuildId == ""
                && call.Db.Find<Guild>(guild.Id) is not null
                && BotMembership.Admits(call, guild, bot)
            )
                BotMembership.Enlist(call, guild, bot, due);
        }
        if (call.Uid is { } me)
            WelcomeNewcomer(call, span, call.Db.Get<Player>(me));
    }

    /// <summary>A bot takes one to ten minutes over an invitation.</summary>
    public static long AcceptedAt(string bot, string guild, long invitedAt) =>
        invitedAt + 60 + LifeSlots.Mix(bot, guild) % 541;

    /// <summary>
    /// Within his first hour, a guildless newcomer hears from an open empire. One who has already left an empire has
    /// found them himself, and would only be asked back into the one he left while his rejoin wait runs.
    /// </summary>
    private static void WelcomeNewcomer(Call call, LifeSpan span, Player player)
    {
        long due = player.CreatedAt + 120 + LifeSlots.Mix(player.Id, "welcome") % 1800;
        var member = GuildMember.Of(call.Db, player.Id);
        if (
            member.InvitedOnArrival
            || member.GuildRejoinAt != 0
            || player.GuildId != ""
            || due > span.To
            || span.To > player.CreatedAt + FirstHour
        )
            return;
        var open = span
            .World.All(call)
            .Where(guild =>
                guild.Requirement == GuildRules.Anyone
                && guild.Members.Count < GuildRules.MemberLimit(call.Content, guild.Level)
            )
            .ToList();
        // The empires are named in English or in Chinese: the newcomer hears from one whose name he can read.
        if (open.Where(guild => NamedInChinese(guild) == player.ReadsChinese).ToList() is { Count: > 0 } readable)
            open = readable;
        if (open.Count == 0)
            return;
        var guild = open[LifeSlots.Mix(player.Id, "empire") % open.Count];
        var caesar = guild.Members.Select(call.Db.Find<GuildBot>).FirstOrDefault(b => b?.Job == GuildRules.Caesar);
        member.InvitedOnArrival = true;
        var (id, name) = (caesar?.Id ?? guild.Id, caesar?.Nickname ?? guild.Name);
        var invitation = GuildInvitations.InvitationFrom(name, caesar?.Exp ?? 0, guild);
        // It comes on the clock while he plays, so he is told, as of a player's invitation, and his mail is fetched.
        if (Mailbox.Send(call, player.Id, invitation))
            call.Server.Service<ChatService>().GuildRooms.TellInvited(call.Db, player.Id, (id, name), guild);
    }

    private static bool NamedInChinese(Guild guild) => guild.Name.Any(c => c is >= '\u4E00' and <= '\u9FFF');
}
