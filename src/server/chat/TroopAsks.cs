using System.Formats.Nrbf;

namespace Vantor.Server;

// Troop requests in the guild rooms (250 to ask, 253 to hear) and the donations that fill them (251 to the requester).
// A request is a line of its room, so that it is kept and replaced as the room's lines are.
public sealed class TroopAsks(ChatService link, ServerContext server)
{
    private readonly ServerContext _server = server;

    /// <summary>Fewer than this many preferred kinds; a longer list is cut.</summary>
    public const int MostPreferences = 9;

    /// <summary>A bot's troop request in its guild's room; the message id it was posted under.</summary>
    public string PostTroopRequest(Transaction db, string guildId, GuildBot bot, int space, byte[] preferences)
    {
        var line = link.Stamp(bot.Id, bot.Nickname, bot.Exp, bot.AchievePoint, bot.Head, "");
        line.Job = bot.Job;
        bot.SeenAt(line.SentAt);
        return PostRequest(db, guildId, line, 0, space, preferences);
    }

    /// <summary>The troop request posted under this message id in the guild's room, or none.</summary>
    public TroopRequest? FindTroopRequest(Transaction db, string guildId, string messageId) =>
        RequestLine(db, guildId, messageId)?.Request;

    /// <summary>Every troop request of the room that still has space, oldest first.</summary>
    public List<TroopRequest> OpenTroopRequests(Transaction db, string guildId) =>
        [
            .. (db.Find<ChatRoom>(GuildRooms.GuildRoomPrefix + guildId)?.Lines ?? [])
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
        link.Deliver(db, line, link.GuildRooms.Online(db, guildId));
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
        var frame = new ChatWire(ChatEvent.SendArmy).With(
            ChatWire.PayloadKey,
            new ChatObject("SCSendArmy", members).ToBase64()
        );
        db.AfterCommit(() => link.SendTo(request.RequesterId, frame));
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
        db.Find<ChatRoom>(GuildRooms.GuildRoomPrefix + guildId)
            ?.Lines.RemoveAll(old => old.Request is { } request && request.RequesterId == line.SenderId);
        link.GuildRooms.Post(db, guildId, line);
        return line.MessageId;
    }

    /// <summary>A member's own request: the space is his castle's, bounded by the largest castle of the tables.</summary>
    internal void AskForTroops(Transaction db, string uid, ClassRecord ask)
    {
        var player = db.Get<Player>(uid);
        if (GuildRooms.GuildOf(db, player) is not { } guild)
            return;
        int most = _server.Service<Limits>().CastleRoom;
        int space = Math.Clamp((int)ask.GetInt16("KeyMaxSpace"), 0, most);
        int filled = Math.Clamp((int)ask.GetInt16("KeyCurSpace"), 0, space);
        if (filled >= space)
            return;
        byte[] preferences = ask.HasMember("KeyPref")
            ? (ask.GetArrayRecord("KeyPref") as SZArrayRecord<byte>)?.GetArray() ?? []
            : [];
        var line = link.Stamp(player, "");
        line.Job = player.GuildJob;
        PostRequest(db, guild.Id, line, filled, space, preferences);
        Deeds.Of(db, uid).TroopRequests++;
    }

    private ChatLine? RequestLine(Transaction db, string guildId, string messageId) =>
        db.Find<ChatRoom>(GuildRooms.GuildRoomPrefix + guildId)
            ?.Lines.Find(line => line.Request?.MessageId == messageId);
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
