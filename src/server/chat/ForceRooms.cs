/*
 * Turns the force war's chat operations into room membership, kept history and broadcasts.
 * HandleForceWar is the way in for players: city operations go to CityOperation, while joining a
 * force's room and speaking in it each run in a store transaction. City speech is passed on and
 * not kept, whereas a force's lines go into a ChatRoom document that EnterForceRoom replays. Both
 * membership maps live in memory under one lock, and a player must have entered a room before his
 * speech there reaches anyone. Frames go out after that lock is released, and those tied to a
 * transaction only once it has committed.
 */
using LiteNetLib;

namespace Vantor.Server;

// The force war's rooms: a city's (237), where speech goes to the others waiting there, and a force's (240 to join
// with its history, 241 to speak, 242 to hear). Who is in a city room is held here; entering is checked against the
// war, so that nobody listens in on a city he is not in.
public sealed class ForceRooms(ChatService link, ServerContext server)
{
    private readonly ServerContext _server = server;
    /// <summary>
    /// Force 3's room is the ChatRoom document "f:3"; the prefix keeps it apart from guild rooms,
    /// which share the document type under "g:".
    /// </summary>
    public const string ForceRoomPrefix = "f:";
    /// <summary>
    /// The first three are matched against parameter 0, whose value must be a boxed int: a byte 1
    /// would not match LeaveCity.
    /// </summary>
    private const int EnterCity = 0;
    private const int LeaveCity = 1;
    private const int CitySpeech = 2;
    private const int ForceText = 3;

    /// <summary>
    /// Player id to city. One entry per player, so entering a second city replaces the first.
    /// </summary>
    private readonly Dictionary<string, int> _cityOf = [];
    /// <summary>
    /// Player id to force, as found in the war at his last join. This object is also the lock for
    /// both maps, so any use of _cityOf must hold it too.
    /// </summary>
    private readonly Dictionary<string, int> _forceOf = [];

    /// <summary>The city room a player is in, or none.</summary>
    public int? CityRoomOf(string uid)
    {
        lock (_forceOf)
            return _cityOf.TryGetValue(uid, out int city) ? city : null;
    }

    /// <summary>A bot's line to the city's room, once the call has committed.</summary>
    public void PostCityLine(Transaction db, int city, string speakerId, string text)
    {
        if (text.Length == 0)
            return;
        string clean = BannedWords.Clean(_server.Content, text);
        // ToCity runs at commit, so the listeners are those in the room then, not when this was
        // called. No one is excepted.
        db.AfterCommit(() => ToCity(city, speakerId, clean));
    }

    /// <summary>A few of the force's bots' lines, so that its room is never empty.</summary>
    internal void SeedForceRoom(Transaction db, int force, List<string> botIds, ForceRules rules)
    {
        var room = db.GetOrAdd<ChatRoom>(ForceRoomPrefix + force);
        for (int i = 0; i < botIds.Count; i++)
            if (db.Find<GuildBot>(botIds[i]) is { } bot)
            {
                // A bot that is not found is skipped, but its hour stays empty because the time
                // depends on i.
                var line = link.Stamp(
                    bot.Id,
                    bot.Nickname,
                    bot.Exp,
                    bot.AchievePoint,
                    bot.Head,
                    rules.Text("forceChat", false, i)
                );
                (line.OpType, line.SentAt) = (ForceText, _server.Now - 3600 * (botIds.Count - i));
                // Overwrites the stamped time so that lines run oldest first, an hour apart: with
                // three bots they are 3, 2 and 1 hours old.
                room.Add(line, _server.Now);
            }
    }

    /// <summary>
    /// A payload that does not read as the expected class matches no case, so the operation is
    /// dropped without a reply.
    /// </summary>
    internal void HandleForceWar(NetPeer peer, string uid, ChatWire operation)
    {
        var payload = operation.Parameters.GetValueOrDefault(ChatWire.PayloadKey);
        switch (operation.Asks)
        {
            case ChatOperation.ForceWarCity:
                CityOperation(uid, operation);
                break;
            case ChatOperation.JoinForce when ChatObject.Read(payload, "CSJoinForce") is not null:
                _server.Store.Transact(db => EnterForceRoom(db, peer, uid));
                break;
            case ChatOperation.GEhat when ChatObject.Read(payload, "CSForceChat") is { } chat:
                _server.Store.Transact(db => SayToForce(db, uid, chat.GetString("keyMessage") ?? ""));
                break;
        }
    }

    private void CityOperation(string uid, ChatWire operation)
    {
        var parameters = operation.Parameters;
        switch (parameters.GetValueOrDefault((byte)0))
        {
            case EnterCity when parameters.GetValueOrDefault((byte)1) is int city:
                // True only for a fighter of the war who stands at this very city and is not on
                // the map between places.
                bool there = _server.Store.Transact(db =>
                    ForceWar.Seeded(db, _server.Content, _server.Now)?.Find(uid) is { } fighter
                    && fighter.Status != ForceFighter.OnMap
                    && fighter.Pos == city
                );
                // A refused entry also takes the player out of whatever city room he was in.
                lock (_forceOf)
                    if (there)
                        _cityOf[uid] = city;
                    else
                        _cityOf.Remove(uid);
                break;
            case LeaveCity:
                lock (_forceOf)
                    _cityOf.Remove(uid);
                break;
            // Empty or non-string text matches no case. The room comes from the map, not from the
            // client, so he can speak only where he was let in.
            case CitySpeech when parameters.GetValueOrDefault((byte)1) is string { Length: > 0 } text:
                if (CityRoomOf(uid) is { } room)
                    ToCity(room, uid, BannedWords.Clean(_server.Content, text, ChatService.LongestLine), uid);
                break;
        }
    }

    /// <summary>Event 237 to everyone in the city's room but the speaker himself.</summary>
    private void ToCity(int city, string speakerId, string text, string? except = null)
    {
        // Peers are gathered under the lock and sent to after it, so no send holds up other users
        // of the maps. Players without a link are skipped.
        List<NetPeer> peers = [];
        lock (_forceOf)
            foreach (var (uid, room) in _cityOf)
                if (room == city && uid != except && link.PeerOf(uid) is { } peer)
                    peers.Add(peer);
        foreach (var peer in peers)
            link.Send(peer, new ChatWire(ChatEvent.ForceWarCity).With(0, speakerId).With(1, text));
    }

    /// <summary>The force's kept lines, in the join's reply; a player in no force gets none.</summary>
    private void EnterForceRoom(Transaction db, NetPeer peer, string uid)
    {
        // Null without a war or when the player is not in it. He is then removed from the map, and
        // the reply still goes out with a null list.
        int? force = ForceWar.Seeded(db, _server.Content, _server.Now)?.Find(uid)?.Force;
        lock (_forceOf)
            if (force is { } joined)
                _forceOf[uid] = joined;
            else
                _forceOf.Remove(uid);
        var since = _server.Now - ChatRoom.KeptSeconds;
        var lines = force is null
            ? []
            : (db.Find<ChatRoom>(ForceRoomPrefix + force)?.Lines ?? []).Where(line => line.SentAt >= since).ToList();
        // A non-empty list implies a force was found, which is what makes force!.Value below
        // valid.
        string? list =
            lines.Count == 0
                ? null
                : ChatObject.ListToBase64(
                    "EmpireChatMessage",
                    [.. lines.Select(line => ForceObject(line, force!.Value))]
                );
        var reply = new ChatObject("SCJoinForce", [("KeyForceChatList", list)]);
        var frame = new ChatWire(ChatOperation.JoinForce).With(ChatWire.PayloadKey, reply.ToBase64());
        db.AfterCommit(() => link.Send(peer, frame));
    }

    private void SayToForce(Transaction db, string uid, string text)
    {
        // The force is the one recorded by EnterForceRoom; a player who has not joined is ignored.
        int force;
        lock (_forceOf)
            if (!_forceOf.TryGetValue(uid, out force))
                return;
        if (text.Length == 0)
            return;
        var line = link.Stamp(db.Get<Player>(uid), text);
        line.OpType = ForceText;
        // Without a guild the line keeps the union values it was stamped with.
        if (db.Find<Guild>(db.Get<Player>(uid).GuildId) is { } guild)
            (line.UnionId, line.UnionName, line.Banner) = (guild.Id, guild.Name, guild.Badge);
        db.GetOrAdd<ChatRoom>(ForceRoomPrefix + force).Add(line, _server.Now);
        var frame = new ChatWire(ChatEvent.BroadcastForce).With(
            ChatWire.PayloadKey,
            ForceObject(line, force).ToBase64()
        );
        // The speaker is in the map himself, so he gets his own line back, unlike in a city room.
        // Recipients are fixed here, before the commit.
        List<NetPeer> peers = [];
        lock (_forceOf)
            foreach (var (member, joined) in _forceOf)
                if (joined == force && link.PeerOf(member) is { } peer)
                    peers.Add(peer);
        db.AfterCommit(() => peers.ForEach(peer => link.Send(peer, frame)));
    }

    /// <summary>
    /// Shared by the live broadcast and the join's history, so a line has the same shape in both.
    /// The force is passed in because it is taken from the room, not the line.
    /// </summary>
    private static ChatObject ForceObject(ChatLine line, int force) =>
        new(
            "EmpireChatMessage",
            [
                ("i_banner_id", line.Banner),
                ("empireID", force),
                ("chatMessage", line.Text),
                ("empireTitle", 0),
                ("empireReput", line.Reputation),
                ("empireFlag", 0),
                ("e_op_type", line.OpType),
                ("f_union_id", line.UnionId),
                ("g_union_name", line.UnionName),
                ("h_exp", 0),
                ("a_type", line.Type),
                ("b_sendTime", (int)line.SentAt),
                ("c0_player_id", line.SenderId),
                ("c1_player_name", line.SenderName),
                ("c2_player_rank", 0),
                ("d_message_id", line.MessageId),
                ("z_player_exp", line.SenderExp),
            ]
        );
}
