namespace Vantor.Server;

/// <summary>A world voice message's clip, kept by the message's id until it is two days old.</summary>
public sealed class VoiceClip : Document
{
    public byte[] Data { get; set; } = [];
    public long SentAt { get; set; }
}

/// <summary>The clips of world voice messages: what a sender may store, and what a listener gets back.</summary>
public static class VoiceClips
{
    public const int MostBytes = 256 * 1024;
    public const long KeptSeconds = 2 * 86400;

    /// <summary>Keeps a clip under a message id; false, keeping nothing, for one too large or not of ADTS frames.</summary>
    public static bool Keep(Transaction db, string messageId, byte[] clip, long now)
    {
        if (clip.Length > MostBytes || !IsAdts(clip))
            return false;
        Forget(db, now);
        db.Add(
            new VoiceClip
            {
                Id = messageId,
                Data = clip,
                SentAt = now,
            }
        );
        return true;
    }

    /// <summary>The clip of a message; empty for one never kept or too old.</summary>
    public static byte[] Fetch(Transaction db, string messageId, long now) =>
        db.Find<VoiceClip>(messageId) is { } clip && now - clip.SentAt < KeptSeconds ? clip.Data : [];

    /// <summary>Whole frames from the first byte to the last, each starting with the sync word.</summary>
    public static bool IsAdts(ReadOnlySpan<byte> clip)
    {
        int frames = 0;
        for (int at = 0; at < clip.Length; frames++)
        {
            if (clip.Length - at < 7 || clip[at] != 0xFF || (clip[at + 1] & 0xF6) != 0xF0)
                return false;
            int length = ((clip[at + 3] & 3) << 11) | (clip[at + 4] << 3) | (clip[at + 5] >> 5);
            if (length < 7 || at + length > clip.Length)
                return false;
            at += length;
        }
        return frames > 0;
    }

    private static void Forget(Transaction db, long now)
    {
        foreach (var old in db.All<VoiceClip>().Where(clip => now - clip.SentAt >= KeptSeconds))
            db.Remove<VoiceClip>(old.Id);
    }
}
