using LiteNetLib;

namespace Vantor.Server;

// City changes of the city war (event 243), for the links that have a war map open (246 on, 245 and a disconnect
// off). Changes leave after the call's transaction has committed.
public sealed class CityWatch(ChatService link, ServerContext server)
{
    private readonly ServerContext _server = server;

    private readonly HashSet<NetPeer> _cityWatchers = [];

    /// <summary>Kinds of change: a repair, a new holder, an attack begun and an attack ended.</summary>
    public enum CityChangeKind
    {
        Repaired = 1,
        HolderChanged = 2,
        AttackStarted = 3,
        AttackEnded = 4,
    }

    /// <summary>What a map shows of a city after a change.</summary>
    public sealed record CityChange(
        CityChangeKind Kind,
        int Key,
        int Defence,
        string HolderName,
        int HolderTown,
        bool HasHolder,
        string GuildId,
        string GuildName,
        int GuildBanner,
        string AttackerName,
        long AttackStart,
        long ShieldEnd,
        long LastRepair,
        bool HolderChanged
    );

    public bool WatchesCities(string uid)
    {
        var peer = link.PeerOf(uid);
        lock (_cityWatchers)
            return peer is not null && _cityWatchers.Contains(peer);
    }

    internal void WatchCities(NetPeer peer, bool on)
    {
        lock (_cityWatchers)
            if (on)
                _cityWatchers.Add(peer);
            else
                _cityWatchers.Remove(peer);
    }

    internal void ForgetCityWatcher(NetPeer peer)
    {
        lock (_cityWatchers)
            _cityWatchers.Remove(peer);
    }

    /// <summary>Sends the change to every link with a war map open, once the transaction has committed.</summary>
    public void TellCity(Transaction db, CityChange change)
    {
        var frame = new ChatWire(ChatEvent.NorifyCityChange).With(ChatWire.PayloadKey, CityInfo(change).ToBase64());
        db.AfterCommit(() =>
        {
            NetPeer[] watchers;
            lock (_cityWatchers)
                watchers = [.. _cityWatchers.Where(link.IsLinked)];
            foreach (var peer in watchers)
                link.Send(peer, frame);
        });
    }

    private static ChatObject CityInfo(CityChange change)
    {
        var guild =
            change.GuildId == ""
                ? null
                : new ChatObject(
                    "unionInfo",
                    [("union_id", change.GuildId), ("union_name", change.GuildName), ("union_flag", change.GuildBanner)]
                );
        return new ChatObject(
            "CityInfo",
            [
                ("access_type", (int)change.Kind),
                ("city_id", change.Key.ToString()),
                ("add_blood_time", change.LastRepair > 0 ? (int)change.LastRepair : -1),
                ("city_life", change.Defence),
                ("union_info", guild),
                ("hold_name", change.HolderName),
                ("hold_town_level", change.HolderTown),
                ("attack_name", change.AttackerName),
                ("attack_time", (int)change.AttackStart),
                ("shield_end_time", (int)change.ShieldEnd),
                ("last_rebuild_time", change.LastRepair > 0 ? (int)change.LastRepair : -1),
                ("is_npc", (short)(change.HasHolder ? 0 : 1)),
                ("hold_flag", (short)(change.HolderChanged ? 1 : 0)),
            ]
        );
    }
}
