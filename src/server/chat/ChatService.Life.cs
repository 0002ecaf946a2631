using System.Text.Json.Nodes;

namespace Vantor.Server;

// While a player is linked, the world chat and his empire's room go on living between his calls.
public sealed partial class ChatService
{
    private static readonly TimeSpan LifeTick = TimeSpan.FromSeconds(15);

    /// <summary>Server seconds between two residents' lines on the world chat.</summary>
    internal const long SpeakEvery = 4 * 60;

    // After a long quiet only the newest lines are made: the room keeps no more than a day's worth anyway.
    private const int CatchUpLines = 12;
    private readonly Timer? _lifeTimer;
    private long _nextLife;

    /// <summary>
    /// The residents' world lines for each slot of the server clock since the last catch-up: who speaks and what
    /// depend on the slot alone, so a clock gives the same chat. They reach whoever is linked once the call commits.
    /// </summary>
    internal void LiveWorld(Transaction db)
    {
        var count = SaidCount("lines");
        if (!_server.TimedActs || count == 0 || db.Find<Residents>(Residents.Key) is not { } roster)
            return;
        var speakers = WorldSpeakers(db, roster);
        if (speakers.Count == 0)
            return;
        if (db.Find<ChatRoom>(World) is null)
            SeedWorld(db);
        var room = db.GetOrAdd<ChatRoom>(World);
        var now = _server.Now;
        var slot = now / SpeakEvery;
        // The seeded lines stand for the time before the first catch-up.
        if (room.LivedTo == 0 || room.LivedTo >= slot)
        {
            room.LivedTo = Math.Max(room.LivedTo, slot);
            return;
        }
        string[] everyone;
        lock (_players)
            everyone = [.. _links.Keys];
        for (var at = Math.Max(room.LivedTo + 1, slot - CatchUpLines + 1); at <= slot; at++)
        {
            var random = new Random(unchecked((int)at * 7919 + 19));
            var said = random.Next(count);
            var line = Stamp(speakers[random.Next(speakers.Count)], Said("lines", said, false)!);
            (line.SentAt, line.OpType, line.Said) = (at * SpeakEvery, FreeText, said);
            room.Add(line, now);
            SpokeAt(db, line);
            Deliver(db, line, everyone);
        }
        room.LivedTo = slot;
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
            if (BotLine(said[i], "EN") is not { } text)
                continue;
            var bot = bots[i * 7 % bots.Count];
            var line = Stamp(bot.Id, bot.Nickname, bot.Exp, bot.AchievePoint, bot.Head, text);
            (line.GuildId, line.Job, line.Said) = (guild.Id, bot.Job, said[i]);
            line.SentAt = now - 24 * 3600 + (i + 1) * 24 * 3600 / (said.Count + 1);
            room.Add(line, now);
        }
    }

    private void Live()
    {
        string[] linked;
        lock (_players)
            linked = [.. _links.Keys];
        if (linked.Length == 0 || !_server.TimedActs)
            return;
        Interlocked.Increment(ref _busy);
        try
        {
            _server.Store.Transact(db =>
            {
                LiveWorld(db);
                if (linked.Any(uid => db.Find<Player>(uid) is { GuildId.Length: > 0 }))
                    GuildLife.CatchUp(new Call(_server, db, new Args(new JsonObject()), null));
            });
        }
        catch (Exception error)
        {
            _server.Log("chat life failed: " + error);
        }
        finally
        {
            Interlocked.Decrement(ref _busy);
        }
    }
}
