/*
 * Checks which voice clips the store keeps and for how long. Byte arrays built as ADTS frames, and
 * a hum made by the server's own code, go through Keep and come back through Fetch, with both
 * calls run inside store transactions. Both take the time as an argument, so a test ages a clip by
 * passing a later time and leaves the server's clock alone.
 */
namespace Vantor.Server.Tests;

public sealed class VoiceClipTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    private Store Store => _server.Server.Context.Store;

    /// <summary>ADTS frames of the given lengths, each a header and zeros.</summary>
    private static byte[] Frames(params int[] lengths) =>
        [
            .. lengths.SelectMany(length =>
                new byte[]
                {
                    0xFF,
                    0xF1,
                    0x58,
                    0x40,
                    (byte)(length >> 3),
                    (byte)((length & 7) << 5 | 0x1F),
                    0xFC,
                }.Concat(new byte[length - 7])
            ),
        ];

    /// <summary>
    /// The broken rows differ from a good clip in one place: a header that states 200 bytes with
    /// only 150 present, two bytes of a next header with no frame behind them, or a wrong first
    /// byte.
    /// </summary>
    public static TheoryData<string, byte[], bool> Clips =>
        new()
        {
            { "whole frames", Frames(200, 180, 9), true },
            { "nothing", [], false },
            { "a frame cut short", Frames(200)[..150], false },
            { "bytes after the last frame", [.. Frames(200), 0xFF, 0xF1], false },
            { "no sync word", [0x12, .. Frames(200)[1..]], false },
            { "over 256 KB", Frames([.. Enumerable.Repeat(8000, 33)]), false },
        };

    [Theory]
    [MemberData(nameof(Clips))]
    public void OnlyAClipOfWholeAdtsFramesUpTo256KbIsKept(string what, byte[] clip, bool kept)
    {
        // Keep answers whether it took the clip. The Fetch below then shows that a refused clip
        // left nothing under its id.
        bool stored = Store.Transact(db => VoiceClips.Keep(db, "m1", clip, _server.Now));
        Assert.True(kept == stored, what);
        Assert.Equal(kept ? clip : [], Store.Transact(db => VoiceClips.Fetch(db, "m1", _server.Now)));
    }

    [Fact]
    public void TheResidentsHumIsEncodedAsAClipThatIsKept()
    {
        byte[] hum = ResidentVoice.Make(3)!;
        int frames = 0;
        // Walks from header to header by the 13-bit frame length: two low bits of the fourth byte,
        // the whole fifth, three high bits of the sixth. Bytes 0x40, 0x19, 0x1F give 0 + 200 + 0 =
        // 200.
        for (int at = 0; at < hum.Length; frames++)
            at += ((hum[at + 3] & 3) << 11) | (hum[at + 4] << 3) | (hum[at + 5] >> 5);
        // 24 blocks, the last padded, then two of silence.
        Assert.Equal(26, frames);
        Assert.True(Store.Transact(db => VoiceClips.Keep(db, "hum", hum, _server.Now)));
    }

    [Fact]
    public void AClipIsServedForTwoDaysAndThenForgotten()
    {
        byte[] clip = Frames(100, 100);
        Store.Transact(db => VoiceClips.Keep(db, "old", clip, _server.Now));
        Assert.Empty(Store.Transact(db => VoiceClips.Fetch(db, "unknown", _server.Now)));
        Assert.Equal(clip, Store.Transact(db => VoiceClips.Fetch(db, "old", _server.Now + VoiceClips.KeptSeconds - 1)));

        // The limit itself is already too late: one second less was still served above.
        long later = _server.Now + VoiceClips.KeptSeconds;
        Assert.Empty(Store.Transact(db => VoiceClips.Fetch(db, "old", later)));
        Store.Transact(db => VoiceClips.Keep(db, "new", clip, later));
        // An empty Fetch does not tell whether the record is still stored, so Find looks for it
        // directly once a newer clip has been kept.
        Assert.Null(Store.Transact(db => db.Find<VoiceClip>("old")));
    }
}
