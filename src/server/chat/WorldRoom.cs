namespace Vantor.Server;

// The world room: lines bought with bugles, call-ups, shared battles, and the residents' lines that seed it.
public sealed class WorldRoom(ChatService link, ServerContext server)
{
    private readonly ServerContext _server = server;

    /// <summary>Server seconds between two residents' lines on the world chat.</summary>
    internal const long SpeakEvery = 4 * 60;

    // After a long quiet only the newest lines are made: the room keeps no more than a day's worth anyway.
    private const int CatchUpLines = 12;

    /// <summary>
    /// A battle record shared with the world, for a bugle just used; it goes out live and is not kept. Only a battle
    /// that the server holds, as it holds it.
    /// </summary>
    internal void ShareToWorld(Transaction db, string uid, System.Formats.Nrbf.ClassRecord share)
    {
        var (state, player) = (db.GetOrAdd<ChatState>(uid), db.Get<Player>(uid));
        if (state.Bugles <= 0 || SharedBattle.Read(share).AsStored(db, player) is not { } battle)
            return;
        state.Bugles--;
        var line = link.Stamp(player, share.GetString("KeyMessage") ?? "");
        // The sharer's guild as the server has it, not as his client says.
        var guild = GuildRooms.GuildOf(db, player);
        var own = battle.Members(guild?.Id ?? "", (guild?.Badge ?? 0, guild?.Name ?? ""));
        var shared = line.ToObject() with { Class = "SCBattleLogWorld" };
        var frame = new ChatWire(ChatEvent.BattleLogShareWorld).With(
            ChatWire.PayloadKey,
            (shared with { Members = [.. own, .. shared.Members] }).ToBase64()
        );
        var everyone = link.Linked();
        db.AfterCommit(() =>
        {
            foreach (var player in everyone)
                link.SendTo(player, frame);
        });
    }

    internal void SayToWorld(Transaction db, string uid, string text)
    {
        var state = db.GetOrAdd<ChatState>(uid);
        if (state.Bugles <= 0 || text.Length == 0)
            return;
        state.Bugles--;
        var line = link.Stamp(db.Get<Player>(uid), text);
        line.OpType = ChatService.FreeText;
        ToWorld(db, line);
    }

    /// <summary>A guild's call-up, or without a guild the player's request to be taken into one, as a world line; a
    /// player banned from the world chat keeps the item's other effects but posts nothing.</summary>
    public void PostCallUp(Transaction db, Player player, Guild? guild)
    {
        if (db.Find<ChatState>(player.Id) is { } state && ChatBans.IsBanned(state, _server.Now))
            return;
        var line = link.Stamp(player, "");
        line.OpType = guild is null ? ChatService.GlobalAsk : ChatService.GlobalInvite;
        if (guild is not null)
            (line.UnionId, line.UnionName, line.Banner) = (guild.Id, guild.Name, guild.Badge);
        ToWorld(db, line);
    }

    /// <summary>Keeps a line in the world room, seeded first if need be, and sends it to everyone online.</summary>
    private void ToWorld(Transaction db, ChatLine line)
    {
        if (db.Find<ChatRoom>(ChatService.World) is null)
            SeedWorld(db);
        db.GetOrAdd<ChatRoom>(ChatService.World).Add(line, _server.Now);
        var everyone = link.Linked();
        link.Deliver(db, line, everyone);
    }

    /// <summary>Once, so that the World tab is never empty: the residents' lines spread over the last day.</summary>
    private void SeedWorld(Transaction db)
    {
        var count = ChatTexts.SaidCount(_server.Content, "lines");
        if (db.Find<Residents>(Residents.Key) is not { } roster || count == 0 || WorldSpeakers(db, roster).Count == 0)
            return;
        var residents = WorldSpeakers(db, roster);
        var room = db.Add(new ChatRoom { Id = ChatService.World });
        var random = new Random(19);
        var now = _server.Now;
        for (var i = 0; i < count; i++)
        {
            var line = link.Stamp(random.Pick(residents), ChatTexts.Said(_server.Content, "lines", i, chinese: false)!);
            line.SentAt = now - 24 * 3600 + (i + 1) * 24 * 3600 / (count + 1);
            (line.OpType, line.Said) = (ChatService.FreeText, i);
            room.Add(line, now);
            SpokeAt(db, line);
        }
        WorldVoice.SeedVoice(db, room, room.Lines[^3], now);
    }

    /// <summary>The world chat is open from this level, to residents as to players.</summary>
    public const int WorldChatLevel = 20;

    /// <summary>The residents who may speak on the world chat, in the roster's order.</summary>
    private static List<Player> WorldSpeakers(Transaction db, Residents roster) =>
        [.. roster.Ids.Select(db.Get<Player>).Where(player => PlayerLevels.Of(player.Exp) >= WorldChatLevel)];

    /// <summary>A resident who said something was there to say it, which his friends' cards then show.</summary>
    internal static void SpokeAt(Transaction db, ChatLine line)
    {
        if (db.Find<Player>(line.SenderId) is { IsResident: true } resident)
            resident.SeenAt = Math.Max(resident.SeenAt, line.SentAt);
    }

    /// <summary>
    /// The residents' world lines for each slot of the server clock since the last catch-up: who speaks and what
    /// depend on the slot alone, so a clock gives the same chat. They reach whoever is linked once the call commits.
    /// </summary>
    internal void LiveWorld(Transaction db)
    {
        var count = ChatTexts.SaidCount(_server.Content, "lines");
        if (!_server.TimedActs || count == 0 || db.Find<Residents>(Residents.Key) is not { } roster)
            return;
        var speakers = WorldSpeakers(db, roster);
        if (speakers.Count == 0)
            return;
        if (db.Find<ChatRoom>(ChatService.World) is null)
            SeedWorld(db);
        var room = db.GetOrAdd<ChatRoom>(ChatService.World);
        var now = _server.Now;
        var slot = now / SpeakEvery;
        // The seeded lines stand for the time before the first catch-up.
        if (room.LivedTo == 0 || room.LivedTo >= slot)
        {
            room.LivedTo = Math.Max(room.LivedTo, slot);
            return;
        }
        var everyone = link.Linked();
        for (var at = Math.Max(room.LivedTo + 1, slot - CatchUpLines + 1); at <= slot; at++)
        {
            var random = new Random(unchecked((int)at * 7919 + 19));
            var said = random.Next(count);
            var line = link.Stamp(
                speakers[random.Next(speakers.Count)],
                ChatTexts.Said(_server.Content, "lines", said, false)!
            );
            (line.SentAt, line.OpType, line.Said) = (at * SpeakEvery, ChatService.FreeText, said);
            room.Add(line, now);
            SpokeAt(db, line);
            link.Deliver(db, line, everyone);
        }
        room.LivedTo = slot;
    }

    /// <summary>
    /// The world's and the player's private kept lines that this login of his has not been sent yet, then what the
    /// residents said while nobody listened: those come live after the history, since the client keeps lines in the
    /// order they arrive.
    /// </summary>
    internal void PushHistory(Transaction db, string uid)
    {
        if (db.Find<ChatRoom>(ChatService.World) is null)
            SeedWorld(db);
        var pushed = ChatState.PushedTo(db, uid);
        var since = _server.Now - ChatRoom.KeptSeconds;
        var kept = (db.Find<ChatRoom>(ChatService.World)?.Lines ?? [])
            .Concat(db.Find<ChatRoom>("p:" + uid)?.Lines ?? [])
            .ToList();
        pushed.IntersectWith(kept.Select(line => line.MessageId));
        var lines = kept.Where(line => line.SentAt >= since && pushed.Add(line.MessageId))
            .OrderBy(line => line.SentAt)
            .ToList();
        var texts = lines.Select(line => ChatTexts.For(_server.Content, db, line, uid)).ToList();
        db.AfterCommit(() =>
        {
            for (var i = 0; i < lines.Count; i++)
                link.Push(uid, lines[i], texts[i], echo: lines[i].ReceiverId is not null && lines[i].SenderId == uid);
        });
        LiveWorld(db);
    }
}
