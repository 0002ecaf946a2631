using LiteNetLib;

namespace Vantor.Server;

// The world room: lines bought with bugles, call-ups, shared battles, and the residents' lines that seed it.
public sealed partial class ChatService
{
    /// <summary>
    /// A battle record shared with the world, for a bugle just used; it goes out live and is not kept. Only a battle
    /// that the server holds, as it holds it.
    /// </summary>
    private void ShareToWorld(Transaction db, string uid, System.Formats.Nrbf.ClassRecord share)
    {
        var state = db.GetOrAdd<ChatState>(uid);
        if (state.Bugles <= 0 || SharedBattle.Read(share).AsStored(db, uid) is not { } battle)
            return;
        state.Bugles--;
        var line = Stamp(db.Get<Player>(uid), share.GetString("KeyMessage") ?? "");
        var own = battle.Members(
            share.GetString("unionID") ?? "",
            (share.GetInt32("unionLogo"), share.GetString("unionName") ?? "")
        );
        var shared = line.ToObject() with { Class = "SCBattleLogWorld" };
        var frame = new ChatWire(ChatWire.Event, BattleLogShareWorld).With(
            ChatWire.PayloadKey,
            (shared with { Members = [.. own, .. shared.Members] }).ToBase64()
        );
        string[] everyone;
        lock (_players)
            everyone = [.. _links.Keys];
        db.AfterCommit(() =>
        {
            foreach (var player in everyone)
            {
                NetPeer? peer;
                lock (_players)
                    _links.TryGetValue(player, out peer);
                if (peer is not null)
                    Send(peer, frame);
            }
        });
    }

    private void SayToWorld(Transaction db, string uid, string text)
    {
        var state = db.GetOrAdd<ChatState>(uid);
        if (state.Bugles <= 0 || text.Length == 0)
            return;
        state.Bugles--;
        var line = Stamp(db.Get<Player>(uid), text);
        line.OpType = FreeText;
        ToWorld(db, line);
    }

    /// <summary>A guild's call-up, or without a guild the player's request to be taken into one, as a world line; a
    /// player banned from the world chat keeps the item's other effects but posts nothing.</summary>
    public void PostCallUp(Transaction db, Player player, Guild? guild)
    {
        if (db.Find<ChatState>(player.Id) is { } state && ChatBans.IsBanned(state, _server.Now))
            return;
        var line = Stamp(player, "");
        line.OpType = guild is null ? GlobalAsk : GlobalInvite;
        if (guild is not null)
            (line.UnionId, line.UnionName, line.Banner) = (guild.Id, guild.Name, guild.Badge);
        ToWorld(db, line);
    }

    /// <summary>Keeps a line in the world room, seeded first if need be, and sends it to everyone online.</summary>
    private void ToWorld(Transaction db, ChatLine line)
    {
        if (db.Find<ChatRoom>(World) is null)
            SeedWorld(db);
        db.GetOrAdd<ChatRoom>(World).Add(line, _server.Now);
        string[] everyone;
        lock (_players)
            everyone = [.. _links.Keys];
        Deliver(db, line, everyone);
    }

    /// <summary>Once, so that the World tab is never empty: the residents' lines spread over the last day.</summary>
    private void SeedWorld(Transaction db)
    {
        var count = SaidCount("lines");
        if (db.Find<Residents>(Residents.Key) is not { } roster || count == 0 || WorldSpeakers(db, roster).Count == 0)
            return;
        var residents = WorldSpeakers(db, roster);
        var room = db.Add(new ChatRoom { Id = World });
        var random = new Random(19);
        var now = _server.Now;
        for (var i = 0; i < count; i++)
        {
            var line = Stamp(random.Pick(residents), Said("lines", i, chinese: false)!);
            line.SentAt = now - 24 * 3600 + (i + 1) * 24 * 3600 / (count + 1);
            (line.OpType, line.Said) = (FreeText, i);
            room.Add(line, now);
            SpokeAt(db, line);
        }
        SeedVoice(db, room, room.Lines[^3], now);
    }

    /// <summary>The world chat is open from this level, to residents as to players.</summary>
    public const int WorldChatLevel = 20;

    /// <summary>The residents who may speak on the world chat, in the roster's order.</summary>
    private static List<Player> WorldSpeakers(Transaction db, Residents roster) =>
        [.. roster.Ids.Select(db.Get<Player>).Where(player => PlayerLevels.Of(player.Exp) >= WorldChatLevel)];

    /// <summary>A resident who said something was there to say it, which his friends' cards then show.</summary>
    private static void SpokeAt(Transaction db, ChatLine line)
    {
        if (db.Find<Player>(line.SenderId) is { IsResident: true } resident)
            resident.SeenAt = Math.Max(resident.SeenAt, line.SentAt);
    }
}
