using System.Formats.Nrbf;

namespace Vantor.Server;

/// <summary>
/// The marquee (event 100): paid notices, an operator text at a player's first login of a day, residents' feats now and
/// then, a player's own piece of equipment raised to level 5 or more, and a fine prize drawn from a gift box.
/// </summary>
public sealed class Marquee(ChatService link, ServerContext server)
{
    private readonly ServerContext _server = server;
    private const int LongestNotice = 20;
    private const short Enhanced = 12;
    private const short Found = 10;
    private const short Prayed = 13;

    /// <summary>A prize of this quality or better from a gift box goes on the marquee.</summary>
    public const int FeatQuality = 4;
    public const int FeatLevel = 5;
    private const int FeatPause = 30 * 60;

    /// <summary>Without a marquee credit, or empty, it is dropped unanswered.</summary>
    internal void AnnouncePaid(Transaction db, string uid, ClassRecord notice)
    {
        var (state, sender) = (db.GetOrAdd<ChatState>(uid), db.Get<Player>(uid));
        string text = (notice.GetString("freeMessage") ?? "").Trim();
        if (state.Marquees <= 0 || text.Length == 0)
            return;
        state.Marquees--;
        Scroll(
            db,
            new ChatObject(
                "ScrollMessagFreeEvent",
                [
                    ("senderName", sender.Nickname),
                    ("guildName", GuildRooms.GuildOf(db, sender)?.Name ?? ""),
                    ("freeMessage", BannedWords.Clean(_server.Content, text, LongestNotice)),
                ]
            )
        );
    }

    /// <summary>Tells everyone online that a player has raised a piece to a level worth a marquee.</summary>
    public void AnnounceEnhanced(Transaction db, Player player, string itemCode, int level) =>
        Scroll(db, Feat(player.Nickname, itemCode, level, Enhanced));

    /// <summary>Tells everyone online of a fine prize a player has drawn from a gift box.</summary>
    public void AnnouncePrayed(Transaction db, Player player, string boxCode, string prize)
    {
        if (
            _server.Service<ItemCatalog>().Rows.FirstOrDefault(row => row.Code == prize) is
            { QualityValue: >= FeatQuality }
        )
            Scroll(db, Gift(player.Nickname, boxCode, prize));
    }

    /// <summary>
    /// What a chat login brings: the day's operator text once, and a resident's feat when the last is long enough ago.
    /// Like the residents' other acts these are off in the test harness, so that pictures of the screens stay still.
    /// </summary>
    internal void Greet(Transaction db, string uid)
    {
        if (!_server.TimedActs)
            return;
        var (state, today) = (db.GetOrAdd<ChatState>(uid), _server.Now / 86400);
        var count = ChatTexts.SaidCount(_server.Content, "notices");
        if (state.NoticeDay != today && count > 0)
        {
            state.NoticeDay = today;
            var text = ChatTexts.Said(
                _server.Content,
                "notices",
                (int)(today % count),
                db.Get<Player>(uid).ReadsChinese
            )!;
            Scroll(db, new ChatObject("ScrollMessageGMEvent", [("gmMessage", text), ("serverID", Server)]), uid);
        }
        ResidentFeat(db);
    }

    internal void ResidentFeat(Transaction db)
    {
        var feats = db.GetOrAdd<ResidentFeats>(ResidentFeats.Key);
        if (_server.Now < feats.NextAt || db.Find<Residents>(Residents.Key) is not { } roster)
            return;
        var pieces = _server
            .Service<ItemCatalog>()
            .Rows.Where(row => row.IsEquipment && row.HasQualityRules && row.MaxLevel >= FeatLevel)
            .ToList();
        if (pieces.Count == 0)
            return;
        feats.NextAt = _server.Now + FeatPause + _server.Dice.Next(FeatPause);
        var (resident, piece) = (db.Get<Player>(_server.Dice.Pick(roster.Ids)), _server.Dice.Pick(pieces));
        var kind = _server.Dice.Next(3);
        if (kind == 2 && FinePrize() is { } prayed)
        {
            Scroll(db, Gift(resident.Nickname, prayed.Box, prayed.Prize));
            return;
        }
        var found = kind == 0;
        var level = found ? 0 : _server.Dice.Next(FeatLevel, piece.MaxLevel + 1);
        Scroll(db, Feat(resident.Nickname, piece.Code, level, found ? Found : Enhanced));
    }

    private static short Server => ChatService.ServerNumber;

    private static ChatObject Feat(string name, string itemCode, int level, short type) =>
        new(
            "SCScrollMessageGameEvent",
            [
                ("nickName", name),
                ("itemCode", itemCode),
                ("itemLevel", (short)level),
                ("type", type),
                ("serverID", Server),
            ]
        );

    private static ChatObject Gift(string name, string boxCode, string prize) =>
        new(
            "ScrollMessageGiftEvent",
            [
                ("nickName", name),
                ("itemCode", prize),
                ("giftCode", boxCode),
                ("itemLevel", (short)0),
                ("type", Prayed),
                ("serverID", Server),
            ]
        );

    /// <summary>A gift box and one of its prizes fine enough for the marquee, as a resident might have drawn.</summary>
    private (string Box, string Prize)? FinePrize()
    {
        var catalog = _server.Service<ItemCatalog>();
        List<(string, string)> fine = [];
        foreach (var box in catalog.Rows)
        foreach (var entry in box.Json["target_items"] as System.Text.Json.Nodes.JsonArray ?? [])
            if (
                catalog.Rows.FirstOrDefault(row => row.Code == (string?)entry?["item_code"]) is
                { QualityValue: >= FeatQuality } prize
            )
                fine.Add((box.Code, prize.Code));
        return fine.Count == 0 ? null : _server.Dice.Pick(fine);
    }

    /// <summary>A marquee text for these players, or for everyone online, once the transaction has committed.</summary>
    private void Scroll(Transaction db, ChatObject message, params string[] uids)
    {
        var frame = new ChatWire(ChatEvent.ScrollMessageEvent).With(ChatWire.PayloadKey, message.ToBase64());
        var peers = uids.Length == 0 ? link.Linked().Select(link.PeerOf) : uids.Select(link.PeerOf);
        var found = peers.OfType<LiteNetLib.NetPeer>().ToList();
        db.AfterCommit(() => found.ForEach(peer => link.Send(peer, frame)));
    }
}

/// <summary>When the residents may next boast on the marquee.</summary>
public sealed class ResidentFeats : Document
{
    public const string Key = "feats";
    public long NextAt { get; set; }
}
