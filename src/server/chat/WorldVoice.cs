using System.Formats.Nrbf;
using LiteNetLib;

namespace Vantor.Server;

/// <summary>World voice messages: the clip is kept by the message's id, and the message goes out without it.</summary>
public sealed class WorldVoice(ChatService link, ServerContext server)
{
    private readonly ServerContext _server = server;
    private const int VoiceFlag = 1;
    private const int LongestClip = 60;

    /// <summary>Needs a bugle just used, a length, and a clip of whole ADTS frames; anything else is dropped unanswered.</summary>
    internal void SpeakToWorld(Transaction db, string uid, ClassRecord voice)
    {
        var state = db.GetOrAdd<ChatState>(uid);
        string length = (voice.GetString("KeyMessage") ?? "").TrimEnd('"');
        if (state.Bugles <= 0 || !int.TryParse(length, out int seconds) || seconds is < 1 or > LongestClip)
            return;
        byte[] clip = voice.GetArrayRecord("voiceData") is SZArrayRecord<byte> bytes ? bytes.GetArray() : [];
        var line = link.Stamp(db.Get<Player>(uid), $"{seconds}\"");
        (line.OpType, line.Type) = (ChatService.FreeText, line.Type | VoiceFlag);
        if (!VoiceClips.Keep(db, line.MessageId, clip, _server.Now))
            return;
        state.Bugles--;
        db.GetOrAdd<ChatRoom>(ChatService.World).Add(line, _server.Now);
        var everyone = link.Linked();
        link.Deliver(db, line, everyone);
    }

    /// <summary>The clip as bytes, empty for a message that has none or is too old.</summary>
    internal void AnswerVoice(NetPeer peer, ClassRecord ask)
    {
        string id = ask.GetString("KeyMessageID") ?? "";
        byte[] clip = _server.Store.Transact(db => VoiceClips.Fetch(db, id, _server.Now));
        var answer = new ChatObject("SCGetVoiceChat", [("KeyMessageID", id), ("KeyChatData", clip)]);
        link.Send(peer, new ChatWire(ChatOperation.GetVChat).With(ChatWire.PayloadKey, answer.ToNrbf()));
    }

    /// <summary>A resident's hum in the world log, beside one of his lines, when the encoder is there.</summary>
    internal static void SeedVoice(Transaction db, ChatRoom room, ChatLine beside, long now)
    {
        const int Seconds = 4;
        if (ResidentVoice.Make(Seconds) is not { } hum)
            return;
        var line = new ChatLine
        {
            MessageId = ChatService.NewMessageId(),
            SentAt = beside.SentAt + 30,
            SenderId = beside.SenderId,
            SenderName = beside.SenderName,
            SenderExp = beside.SenderExp,
            Reputation = beside.Reputation,
            Banner = beside.Banner,
            OpType = ChatService.FreeText,
            Type = beside.Type | VoiceFlag,
            Text = $"{Seconds}\"",
        };
        if (VoiceClips.Keep(db, line.MessageId, hum, line.SentAt))
            room.Add(line, now);
    }
}
