using System.Formats.Nrbf;

namespace Vantor.Server;

/// <summary>Paid notices: a marquee item just used lets one short text run across every screen that is online.</summary>
public sealed partial class ChatService
{
    private const byte FreeNotice = 244;
    private const byte ScrollEvent = 100;
    private const int LongestNotice = 20;

    /// <summary>Without a marquee credit, or empty, it is dropped unanswered.</summary>
    private void AnnouncePaid(Transaction db, string uid, ClassRecord notice)
    {
        var state = db.GetOrAdd<ChatState>(uid);
        string text = (notice.GetString("freeMessage") ?? "").Trim();
        if (state.Marquees <= 0 || text.Length == 0)
            return;
        state.Marquees--;
        var scroll = new ChatObject(
            "ScrollMessagFreeEvent",
            [
                ("senderName", db.Get<Player>(uid).Nickname),
                ("guildName", ""),
                ("freeMessage", BannedWords.Mask(_server.Content, text[..Math.Min(text.Length, LongestNotice)])),
            ]
        );
        var frame = new ChatWire(ChatWire.Event, ScrollEvent).With(ChatWire.PayloadKey, scroll.ToBase64());
        List<LiteNetLib.NetPeer> everyone;
        lock (_players)
            everyone = [.. _links.Values];
        db.AfterCommit(() => everyone.ForEach(peer => Send(peer, frame)));
    }
}
