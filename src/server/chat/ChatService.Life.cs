using System.Text.Json.Nodes;

namespace Vantor.Server;

// While a linked player is in an empire, its room goes on living between his calls.
public sealed partial class ChatService
{
    private static readonly TimeSpan LifeTick = TimeSpan.FromSeconds(15);
    private readonly Timer _lifeTimer;

    /// <summary>So that no room is empty at first: lines of its bots, spread over the last day, sent to nobody.</summary>
    public void SeedGuildRoom(Transaction db, Guild guild, IReadOnlyList<GuildBot> bots, IReadOnlyList<string> texts)
    {
        if (bots.Count == 0 || texts.Count == 0)
            return;
        var room = db.GetOrAdd<ChatRoom>(GuildRoomPrefix + guild.Id);
        var now = _server.Now;
        for (var i = 0; i < texts.Count; i++)
        {
            var bot = bots[i * 7 % bots.Count];
            var line = Stamp(bot.Id, bot.Nickname, bot.Exp, bot.AchievePoint, bot.Head, texts[i]);
            (line.GuildId, line.Job) = (guild.Id, bot.Job);
            line.SentAt = now - 24 * 3600 + (i + 1) * 24 * 3600 / (texts.Count + 1);
            room.Add(line, now);
        }
    }

    private void LiveGuilds()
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
                if (linked.Any(uid => db.Find<Player>(uid) is { GuildId.Length: > 0 }))
                    GuildLife.CatchUp(new Call(_server, db, new Args(new JsonObject()), null));
            });
        }
        catch (Exception error)
        {
            _server.Log("guild life failed: " + error);
        }
        finally
        {
            Interlocked.Decrement(ref _busy);
        }
    }
}
