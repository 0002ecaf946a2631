using System.Formats.Nrbf;
using LiteNetLib;

namespace Vantor.Server;

// The guild rooms ("g:" and the guild id): what the guild handlers and the bots' life tell the chat. Everything leaves
// after the call's transaction has committed. Who is in a room is read from the store at each line, so that a join,
// a leave or a kick counts from the next line on.
public sealed partial class ChatService
{
    public const string GuildRoomPrefix = "g:";
    private const byte JoinRoom = 253;
    private const byte GuildChat = 251;
    private const byte RequestArmy = 250;
    private const byte LineEvent = 255;
    private const byte NoticeEvent = 254;
    private const byte RequestEvent = 253;
    private const byte DonationEvent = 251;
    private const byte InviteEvent = 252;
    private const byte KickEvent = 250;
    private const byte BattleLogShareUnion = 239;

    /// <summary>Fewer than this many preferred kinds; a longer list is cut.</summary>
    public const int MostPreferences = 9;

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
        var line = MemberLine(db, memberId, "") ?? Stamp(memberId, memberName, 0, 0, 0, "");
        line.SenderName = memberName;
        line.Notice = new((int)notice, memberId, memberName, operatorId, operatorName);
        Post(db, guildId, line);
    }

    /// <summary>Tells a member he was kicked (event 250).</summary>
    public void TellKicked(Transaction db, string uid, string guildId)
    {
        var frame = new ChatWire(ChatWire.Event, KickEvent).With(
            ChatWire.PayloadKey,
            new ChatObject("SCKick", [("KeyRetCode", (short)0)]).ToBase64()
        );
        db.AfterCommit(() => SendTo(uid, frame));
    }

    /// <summary>Tells a player that a guild has invited him (event 252), once the invitation's mail has committed.</summary>
    public void TellInvited(Transaction db, string uid, Player sender, Guild guild)
    {
        List<(string, object?)> members =
        [
            ("KeyGuildID", guild.Id),
            ("KeyGuildName", guild.Name),
            ("KeyOpID", sender.Id),
            ("KeyOpName", sender.Nickname),
            ("KeyTargetID", uid),
        ];
        var frame = new ChatWire(ChatWire.Event, InviteEvent).With(
            ChatWire.PayloadKey,
            new ChatObject("SCInvite", members).ToBase64()
        );
        db.AfterCommit(() => SendTo(uid, frame));
    }

    /// <summary>A bot's own line in its guild's room: the line at this place of the bots' lines, which each member
    /// reads in his own language.</summary>
    public void PostBotLine(Transaction db, string guildId, GuildBot bot, int said)
    {
        if (BotLine(said, "EN") is not { Length: > 0 } text)
            return;
        var line = Stamp(bot.Id, bot.Nickname, bot.Exp, bot.AchievePoint, bot.Head, text);
        (line.Job, line.Said) = (bot.Job, said);
        Post(db, guildId, line);
    }

    /// <summary>A bot's troop request in its guild's room; the message id it was posted under.</summary>
    public string PostTroopRequest(Transaction db, string guildId, GuildBot bot, int space, byte[] preferences)
    {
        var line = Stamp(bot.Id, bot.Nickname, bot.Exp, bot.AchievePoint, bot.Head, "");
        line.Job = bot.Job;
        return PostRequest(db, guildId, line, 0, space, preferences);
    }

    /// <summary>The troop request posted under this message id in the guild's room, or none.</summary>
    public TroopRequest? FindTroopRequest(Transaction db, string guildId, string messageId) =>
        RequestLine(db, guildId, messageId)?.Request;

    /// <summary>Every troop request of the room that still has space, oldest first.</summary>
    public List<TroopRequest> OpenTroopRequests(Transaction db, string guildId) =>
        [
            .. (db.Find<ChatRoom>(GuildRoomPrefix + guildId)?.Lines ?? [])
                .Select(line => line.Request)
                .OfType<TroopRequest>()
                .Where(request => request.Filled < request.Space),
        ];

    /// <summary>
    /// After a donation has raised a request's filled space: event 251 to the requester, and the request's new state
    /// to the room.
    /// </summary>
    public void TellDonation(Transaction db, string guildId, TroopRequest request, Donation donation)
    {
        if (RequestLine(db, guildId, request.MessageId) is not { } line)
            return;
        Deliver(db, line, Online(db, guildId));
        List<(string, object?)> members =
        [
            ("KeyGuildID", guildId),
            ("KeyMessageID", request.MessageId),
            ("KeyArmySpace", (short)donation.Space),
            ("KeyArmyID", (short)donation.TroopId),
            ("KeyArmyLevel", (short)donation.Level),
            ("KeySendName", donation.DonorName),
            ("KeyCurVol", (short)request.Filled),
            ("KeyMaxVol", (short)request.Space),
        ];
        var frame = new ChatWire(ChatWire.Event, DonationEvent).With(
            ChatWire.PayloadKey,
            new ChatObject("SCSendArmy", members).ToBase64()
        );
        db.AfterCommit(() => SendTo(request.RequesterId, frame));
    }

    // The treasury's events (a guild gift, a level-up, a task unlocked): the room learns of them as events, not lines.

    public enum GuildEvent
    {
        Gift = 103,
        LevelUp = 244,
        TaskUnlocked = 245,
    }

    /// <summary>An event of the empire for its room, about one member; the value is the new level where there is one.</summary>
    public void PostGuildEvent(Transaction db, string guildId, GuildEvent kind, string memberId, int value)
    {
        var line = MemberLine(db, memberId, "") ?? Stamp(memberId, "", 0, 0, 0, "");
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
        var frame = new ChatWire(ChatWire.Event, (byte)kind).With(ChatWire.PayloadKey, message.ToBase64());
        var online = Online(db, guildId);
        db.AfterCommit(() =>
        {
            foreach (var uid in online)
                SendTo(uid, frame);
        });
    }

    /// <summary>A troop request in a guild room: who asked, the space asked and filled, the preferred troops.</summary>
    public sealed class TroopRequest
    {
        public string MessageId { get; set; } = "";
        public string RequesterId { get; set; } = "";
        public int Space { get; set; }
        public int Filled { get; set; }
        public byte[] Preferences { get; set; } = [];
        public long PostedAt { get; set; }

        /// <summary>Troops given by each donor, for the limit of five each.</summary>
        public Dictionary<string, int> Given { get; set; } = [];
    }

    /// <summary>One troop given to a request.</summary>
    public sealed record Donation(string DonorName, int TroopId, int Level, int Space);

    private ChatLine? RequestLine(Transaction db, string guildId, string messageId) =>
        db.Find<ChatRoom>(GuildRoomPrefix + guildId)?.Lines.Find(line => line.Request?.MessageId == messageId);

    /// <summary>A line from a member, player or bot, with his job; none for an unknown id.</summary>
    private ChatLine? MemberLine(Transaction db, string uid, string text)
    {
        ChatLine line;
        if (db.Find<Player>(uid) is { } player)
            (line = Stamp(player, text)).Job = player.GuildJob;
        else if (db.Find<GuildBot>(uid) is { } bot)
            (line = Stamp(bot.Id, bot.Nickname, bot.Exp, bot.AchievePoint, bot.Head, text)).Job = bot.Job;
        else
            return null;
        return line;
    }

    /// <summary>The guild of a player who is in it, or none.</summary>
    private static Guild? GuildOf(Transaction db, Player player) =>
        player.GuildId != "" && db.Find<Guild>(player.GuildId) is { } guild && guild.Members.Contains(player.Id)
            ? guild
            : null;

    private string[] Online(Transaction db, string guildId)
    {
        var members = db.Find<Guild>(guildId)?.Members ?? [];
        lock (_players)
            return [.. members.Where(_links.ContainsKey)];
    }

    private void Post(Transaction db, string guildId, ChatLine line)
    {
        line.GuildId = guildId;
        db.GetOrAdd<ChatRoom>(GuildRoomPrefix + guildId).Add(line, _server.Now);
        Deliver(db, line, Online(db, guildId));
    }

    private string PostRequest(Transaction db, string guildId, ChatLine line, int filled, int space, byte[] preferences)
    {
        // The preferences ride in the message id after its 22 characters, where the card reads them.
        var wanted = preferences[..Math.Min(preferences.Length, MostPreferences)];
        if (wanted.Length > 0)
            line.MessageId += Convert.ToBase64String(wanted);
        line.Request = new()
        {
            MessageId = line.MessageId,
            RequesterId = line.SenderId,
            Space = space,
            Filled = filled,
            Preferences = wanted,
            PostedAt = line.SentAt,
        };
        // A newer request of the same member stands in place of his older ones.
        db.Find<ChatRoom>(GuildRoomPrefix + guildId)
            ?.Lines.RemoveAll(old => old.Request is { } request && request.RequesterId == line.SenderId);
        Post(db, guildId, line);
        return line.MessageId;
    }

    private static ChatWire GuildFrame(ChatLine line, string text)
    {
        // A shared battle comes as itself, not wrapped as the room's other lines are.
        if (line.Battle is not null)
            return new ChatWire(ChatWire.Event, BattleLogShareUnion).With(
                ChatWire.PayloadKey,
                line.ToGuildObject(text).ToBase64()
            );
        var (code, holder) =
            line.Request is not null ? (RequestEvent, "SCRequestArmy")
            : line.Notice is not null ? (NoticeEvent, "SCNotify")
            : (LineEvent, "SCChat");
        var payload = new ChatObject(holder, [("KeyMessage", line.ToGuildObject(text).ToBase64())]);
        return new ChatWire(ChatWire.Event, code).With(ChatWire.PayloadKey, payload.ToBase64());
    }

    private void SendTo(string uid, ChatWire frame)
    {
        NetPeer? peer;
        lock (_players)
            _links.TryGetValue(uid, out peer);
        if (peer is not null)
            Send(peer, frame);
    }

    /// <summary>The room's kept lines, in the join's reply, which the client puts in place of what it had.</summary>
    private void EnterRoom(Transaction db, NetPeer peer, string uid, string roomId)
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
                [.. lines.Where(kind).Select(line => line.ToGuildObject(TextFor(db, line, uid)))]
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
        var frame = new ChatWire(ChatWire.Response, JoinRoom).With(ChatWire.PayloadKey, reply.ToBase64());
        db.AfterCommit(() => Send(peer, frame));
    }

    /// <summary>A member's battle shared with his guild: a line of the room, kept in its history.</summary>
    private void ShareToGuild(Transaction db, string uid, ClassRecord share)
    {
        var player = db.Get<Player>(uid);
        if (GuildOf(db, player) is not { } guild || SharedBattle.Read(share).AsStored(db, uid) is not { } battle)
            return;
        var line = Stamp(player, share.GetString("KeyMessage") ?? "");
        (line.Job, line.Battle) = (player.GuildJob, battle);
        Post(db, guild.Id, line);
    }

    private void SayToGuild(Transaction db, string uid, string text)
    {
        var player = db.Get<Player>(uid);
        if (text.Length == 0 || GuildOf(db, player) is not { } guild)
            return;
        var line = Stamp(player, text);
        line.Job = player.GuildJob;
        Post(db, guild.Id, line);
    }

    /// <summary>A member's own request: the space is his castle's, bounded by the largest castle of the tables.</summary>
    private void AskForTroops(Transaction db, string uid, ClassRecord ask)
    {
        var player = db.Get<Player>(uid);
        if (GuildOf(db, player) is not { } guild)
            return;
        int most = _server.Service<Limits>().CastleRoom;
        int space = Math.Clamp((int)ask.GetInt16("KeyMaxSpace"), 0, most);
        int filled = Math.Clamp((int)ask.GetInt16("KeyCurSpace"), 0, space);
        if (filled >= space)
            return;
        byte[] preferences = ask.HasMember("KeyPref")
            ? (ask.GetArrayRecord("KeyPref") as SZArrayRecord<byte>)?.GetArray() ?? []
            : [];
        var line = Stamp(player, "");
        line.Job = player.GuildJob;
        PostRequest(db, guild.Id, line, filled, space, preferences);
    }
}
