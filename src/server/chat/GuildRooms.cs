using System.Formats.Nrbf;
using LiteNetLib;

namespace Vantor.Server;

// The guild rooms ("g:" and the guild id): what the guild handlers and the bots' life tell the chat. Everything leaves
// after the call's transaction has committed. Who is in a room is read from the store at each line, so that a join,
// a leave or a kick counts from the next line on.
public sealed class GuildRooms(ChatService link, ServerContext server)
{
    private readonly ServerContext _server = server;
    public const string GuildRoomPrefix = "g:";

    /// <summary>Room notices: joined, left, kicked, demoted and promoted (to the job 2 to 4).</summary>
    public enum GuildNotice
    {
        Demoted = 1,
        PromotedElder = 2,
        PromotedArchon = 3,
        PromotedCaesar = 4,
        Joined = 10,
        Left = 11,
        Kicked = 12,
    }

    /// <summary>A notice line in the guild's room, about one member; the operator is who promoted, demoted or kicked.</summary>
    public void PostGuildNotice(
        Transaction db,
        string guildId,
        GuildNotice notice,
        string memberId,
        string memberName,
        string operatorId = "",
        string operatorName = ""
    )
    {
        var line = MemberLine(db, memberId, "") ?? link.Stamp(memberId, memberName, 0, 0, 0, "");
        line.SenderName = memberName;
        line.Notice = new((int)notice, memberId, memberName, operatorId, operatorName);
        Post(db, guildId, line);
    }

    /// <summary>Tells a member he was kicked (event 250).</summary>
    public void TellKicked(Transaction db, string uid, string guildId)
    {
        var frame = new ChatWire(ChatEvent.Kick).With(
            ChatWire.PayloadKey,
            new ChatObject("SCKick", [("KeyRetCode", (short)0)]).ToBase64()
        );
        db.AfterCommit(() => link.SendTo(uid, frame));
    }

    /// <summary>Tells a player that a guild has invited him (event 252), once the invitation's mail has committed.</summary>
    public void TellInvited(Transaction db, string uid, Player sender, Guild guild) =>
        TellInvited(db, uid, (sender.Id, sender.Nickname), guild);

    /// <summary>The same from a sender who is no player, as a bot's empire's caesar.</summary>
    public void TellInvited(Transaction db, string uid, (string Id, string Name) sender, Guild guild)
    {
        List<(string, object?)> members =
        [
            ("KeyGuildID", guild.Id),
            ("KeyGuildName", guild.Name),
            ("KeyOpID", sender.Id),
            ("KeyOpName", sender.Name),
            ("KeyTargetID", uid),
        ];
        var frame = new ChatWire(ChatEvent.GuildInvite).With(
            ChatWire.PayloadKey,
            new ChatObject("SCInvite", members).ToBase64()
        );
        db.AfterCommit(() => link.SendTo(uid, frame));
    }

    /// <summary>A bot's own line in its guild's room: the line at this place of the bots' lines, which each member
    /// reads in his own language.</summary>
    public void PostBotLine(Transaction db, string guildId, GuildBot bot, int said)
    {
        if (ChatTexts.BotLine(_server.Content, said, "EN") is not { Length: > 0 } text)
            return;
        var line = link.Stamp(bot.Id, bot.Nickname, bot.Exp, bot.AchievePoint, bot.Head, text);
        (line.Job, line.Said) = (bot.Job, said);
        bot.SeenAt(line.SentAt);
        Post(db, guildId, line);
    }

    // The treasury's events (a guild gift, a level-up, a task unlocked): the room learns of them as events, not lines.

    public enum GuildEvent
    {
        Gift = 103,
        LevelUp = ChatEvent.GuildLevelup,
        TaskUnlocked = ChatEvent.GuildRetask,
    }

    /// <summary>An event of the empire for its room, about one member; the value is the new level where there is one.</summary>
    public void PostGuildEvent(Transaction db, string guildId, GuildEvent kind, string memberId, int value)
    {
        var line = MemberLine(db, memberId, "") ?? link.Stamp(memberId, "", 0, 0, 0, "");
        if (kind == GuildEvent.Gift)
        {
            // A gift stays in the room's history as a notice; the other two are news of the moment.
            // The count rides in the low byte, under the server and the portrait.
            line.Type = line.Type & ~0xFF | Math.Clamp(value, 0, 0xFF);
            line.Notice = new((int)kind, memberId, line.SenderName, "", "");
            Post(db, guildId, line);
            return;
        }
        var guild = db.Find<Guild>(guildId);
        List<(string, object?)> members =
        [
            ("playerID", memberId),
            ("playerName", line.SenderName),
            ("exp", line.SenderExp),
            ("messageID", line.MessageId),
            ("sendTime", (int)line.SentAt),
            ("job", line.Job),
        ];
        var message =
            kind == GuildEvent.LevelUp
                ? new ChatObject(
                    "SCGuildLevelup",
                    [("guildID", guildId), ("guildName", guild?.Name ?? ""), ("guildLevel", value), .. members]
                )
                : new ChatObject("SCGuildRetask", [("buyIndex", value), .. members]);
        var frame = new ChatWire((ChatEvent)kind).With(ChatWire.PayloadKey, message.ToBase64());
        var online = Online(db, guildId);
        db.AfterCommit(() =>
        {
            foreach (var uid in online)
                link.SendTo(uid, frame);
        });
    }

    /// <summary>A line from a member, player or bot, with his job; none for an unknown id.</summary>
    private ChatLine? MemberLine(Transaction db, string uid, string text)
    {
        ChatLine line;
        if (db.Find<Player>(uid) is { } player)
            (line = link.Stamp(player, text)).Job = player.GuildJob;
        else if (db.Find<GuildBot>(uid) is { } bot)
            (line = link.Stamp(bot.Id, bot.Nickname, bot.Exp, bot.AchievePoint, bot.Head, text)).Job = bot.Job;
        else
            return null;
        return line;
    }

    /// <summary>The guild of a player who is in it, or none.</summary>
    internal static Guild? GuildOf(Transaction db, Player player) =>
        player.GuildId != "" && db.Find<Guild>(player.GuildId) is { } guild && guild.Members.Contains(player.Id)
            ? guild
            : null;

    internal string[] Online(Transaction db, string guildId)
    {
        var members = db.Find<Guild>(guildId)?.Members ?? [];
        return [.. members.Where(uid => link.PeerOf(uid) is not null)];
    }

    internal void Post(Transaction db, string guildId, ChatLine line)
    {
        line.GuildId = guildId;
        db.GetOrAdd<ChatRoom>(GuildRoomPrefix + guildId).Add(line, _server.Now);
        link.Deliver(db, line, Online(db, guildId));
    }

    /// <summary>So that no room is empty at first: lines of its bots, spread over the last day, sent to nobody.</summary>
    public void SeedGuildRoom(Transaction db, Guild guild, IReadOnlyList<GuildBot> bots, IReadOnlyList<int> said)
    {
        if (bots.Count == 0 || said.Count == 0)
            return;
        var room = db.GetOrAdd<ChatRoom>(GuildRoomPrefix + guild.Id);
        var now = _server.Now;
        for (var i = 0; i < said.Count; i++)
        {
            if (ChatTexts.BotLine(_server.Content, said[i], "EN") is not { } text)
                continue;
            var bot = bots[i * 7 % bots.Count];
            var line = link.Stamp(bot.Id, bot.Nickname, bot.Exp, bot.AchievePoint, bot.Head, text);
            (line.GuildId, line.Job, line.Said) = (guild.Id, bot.Job, said[i]);
            line.SentAt = now - 24 * 3600 + (i + 1) * 24 * 3600 / (said.Count + 1);
            bot.SeenAt(line.SentAt);
            room.Add(line, now);
        }
    }

    internal static ChatWire GuildFrame(ChatLine line, string text)
    {
        // A shared battle comes as itself, not wrapped as the room's other lines are.
        if (line.Battle is not null)
            return new ChatWire(ChatEvent.BattleLogShareUnion).With(
                ChatWire.PayloadKey,
                line.ToGuildObject(text).ToBase64()
            );
        var (code, holder) =
            line.Request is not null ? (ChatEvent.RoomBroadcastArmy, "SCRequestArmy")
            : line.Notice is not null ? (ChatEvent.RoomBroadcastNotify, "SCNotify")
            : (ChatEvent.RoomBroadcastActorSpeak, "SCChat");
        var payload = new ChatObject(holder, [("KeyMessage", line.ToGuildObject(text).ToBase64())]);
        return new ChatWire(code).With(ChatWire.PayloadKey, payload.ToBase64());
    }

    /// <summary>The room's kept lines, in the join's reply, which the client puts in place of what it had.</summary>
    internal void EnterRoom(Transaction db, NetPeer peer, string uid, string roomId)
    {
        var player = db.Get<Player>(uid);
        if (GuildOf(db, player) is not { } guild || guild.Id != roomId)
            return;
        var since = _server.Now - ChatRoom.KeptSeconds;
        var lines = (db.Find<ChatRoom>(GuildRoomPrefix + guild.Id)?.Lines ?? [])
            .Where(line => line.SentAt >= since)
            .ToList();
        string List(string itemClass, Func<ChatLine, bool> kind) =>
            ChatObject.ListToBase64(
                itemClass,
                [.. lines.Where(kind).Select(line => line.ToGuildObject(ChatTexts.For(_server.Content, db, line, uid)))]
            );
        var reply = new ChatObject(
            "SCJoin",
            [
                ("KeyChatList", List("ChatMessage", line => line.Notice is null && line.Request is null)),
                ("KeyNotifList", List("NotifyMessage", line => line.Notice is not null)),
                ("KeyArmyList", List("ArmyMessage", line => line.Request is not null)),
                ("KeyGlobalList", null),
                ("KeyPrivateList", null),
            ]
        );
        var frame = new ChatWire(ChatOperation.Join).With(ChatWire.PayloadKey, reply.ToBase64());
        db.AfterCommit(() => link.Send(peer, frame));
    }

    /// <summary>A member's battle shared with his guild: a line of the room, kept in its history.</summary>
    internal void ShareToGuild(Transaction db, string uid, ClassRecord share)
    {
        var player = db.Get<Player>(uid);
        if (GuildOf(db, player) is not { } guild || SharedBattle.Read(share).AsStored(db, player) is not { } battle)
            return;
        var line = link.Stamp(player, share.GetString("KeyMessage") ?? "");
        (line.Job, line.Battle) = (player.GuildJob, battle);
        Post(db, guild.Id, line);
    }

    internal void SayToGuild(Transaction db, string uid, string text)
    {
        var player = db.Get<Player>(uid);
        if (text.Length == 0 || GuildOf(db, player) is not { } guild)
            return;
        var line = link.Stamp(player, text);
        line.Job = player.GuildJob;
        Post(db, guild.Id, line);
        Deeds.Of(db, uid).GuildLines++;
    }
}
