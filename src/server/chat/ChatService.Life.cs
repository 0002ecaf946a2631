using System.Text.Json.Nodes;

namespace Vantor.Server;

// While a linked player is in an empire, its room goes on living between his calls.
public sealed partial class ChatService
{
    private static readonly TimeSpan LifeTick = TimeSpan.FromSeconds(15);
    private readonly Timer _lifeTimer;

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
