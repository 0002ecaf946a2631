/*
 * Suggests players and bots without an empire, and sends an invitation from the caller's guild to
 * one of them. A player gets a mail and a notice through the chat rooms, while a bot is only
 * entered in the guild's InvitedBots with the time. Invite reports its refusals in the reply and
 * does not throw them.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

// Whom an empire may invite: players and bots in no empire.
public static class GuildInvitations
{
    private const int MaxRows = 50;

    [Api("union.getRandomPlayers")]
    private static JsonObject RandomPlayers(Call call)
    {
        int number = call.Args.Int("number", min: 1, max: MaxRows);
        var me = call.Player;
        // Players come in the index's order and take the first places; shuffled bots fill the
        // rest. With 10 asked for and 4 free players found, the reply holds those 4 and up to 6
        // bots.
        var players = PlayerIndex
            .Of(call)
            .Players(call)
            .Where(entry => entry.Id != me.Id && !entry.Standing.Resident)
            .Select(entry => call.Db.Find<Player>(entry.Id))
            .OfType<Player>()
            .Where(player => player.GuildId == "")
            .Take(number)
            .Select(player => MemberCard.Of(call, player.Id)!);
        var bots = GuildWorld
            .Of(call)
            .Bots.Select(call.Db.Get<GuildBot>)
            .Where(bot => bot.GuildId == "")
            .OrderBy(_ => call.Server.Dice.Next())
            .Select(bot => MemberCard.Of(call, bot.Id)!);
        return new()
        {
            ["ret"] = true,
            ["user_infos"] = new JsonArray([.. players.Concat(bots).Take(number).Select(m => m.Row(call.Now))]),
        };
    }

    /// <summary>"code_error" 0: the sender has no empire; 1: the other has one; 2: already invited.</summary>
    public static JsonObject Invite(Call call, string uid)
    {
        var sender = call.Player;
        // The result is unused: the call is made for its effect, ahead of the guild and bot
        // lookups below.
        GuildWorld.Of(call);
        // A closed guild gets the same code as no guild at all.
        if (call.Db.Find<Guild>(sender.GuildId) is not { } guild || guild.Requirement == GuildRules.Closed)
            return Unsent(0);
        if (call.Db.Find<Player>(uid) is { } player)
        {
            if (player.GuildId != "")
                return Unsent(1);
            if (GuildMembership.Invited(call, player, guild))
                return Unsent(2);
            var invitation = InvitationFrom(sender.Nickname, sender.Exp, guild);
            // Code 255 stands for a mail that the mailbox did not take and, further down, for a
            // uid that is neither player nor bot. The chat notice waits for this test, so nobody
            // is told of an invitation that was not delivered.
            if (!Mailbox.Send(call, uid, invitation))
                return Unsent(255);
            call.Server.Service<ChatService>().GuildRooms.TellInvited(call.Db, uid, sender, guild);
            return new() { ["ret"] = true };
        }
        if (call.Db.Find<GuildBot>(uid) is not { } bot)
            return Unsent(255);
        if (bot.GuildId != "")
            return Unsent(1);
        if (guild.InvitedBots.ContainsKey(uid))
            return Unsent(2);
        // The bot answers on the clock (BotInvitations).
        guild.InvitedBots[uid] = call.Now;
        return new() { ["ret"] = true };
    }

    /// <summary>
    /// Takes a bare name and exp instead of a Player, so the sender need not be one. The guild's
    /// name and badge are written in as they are now.
    /// </summary>
    public static Mail InvitationFrom(string sender, int exp, Guild guild) =>
        new()
        {
            Type = Mail.Invitation,
            Details =
            {
                ["send_name"] = sender,
                ["exp"] = exp,
                ["union_id"] = guild.Id,
                ["name"] = guild.Name,
                ["flag"] = guild.Badge,
            },
        };

    private static JsonObject Unsent(int reason) => new() { ["ret"] = false, ["code_error"] = reason };
}
