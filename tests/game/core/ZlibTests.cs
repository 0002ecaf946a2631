/*
 * Checks Zlib both on whole arrays, through ProcessData, and in steps, through BeginWrite, Write,
 * EndWrite, BeginRead and Read over a stream. Deflate and Inflate wrap the two ProcessData
 * overloads, of which the one taking an offset unpacks. The tests cover round trips, cut streams,
 * the size limit and damaged input.
 */
using CsCheck;

namespace Vantor.Tests.Core;

public class ZlibTests
{
    /// <summary>
    /// Repeatable bytes: i = 50 gives 2500 / 7 = 357, stored as 101. Past i = 46,340 the square
    /// overflows int and wraps, the same way each time.
    /// </summary>
    private static byte[] Body(int length) => [.. Enumerable.Range(0, length).Select(i => (byte)(i * i / 7))];

    private static byte[] Deflate(byte[] data, bool raw = false)
    {
        // Goes in as the input's length and comes back as the output's, to which the array is then
        // cut.
        int size = data.Length;
        return new Zlib().ProcessData(data, ref size, raw)[..size];
    }

    private static byte[] Inflate(byte[] data, bool raw = false, int offset = 0)
    {
        int size = data.Length;
        return new Zlib().ProcessData(data, offset, ref size, raw)[..size];
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2048)]
    [InlineData(100_000)]
    public void RoundTrips(int length)
    {
        byte[] body = Body(length);
        // The zlib header for a 32 KB window and the strongest compression.
        Assert.Equal([0x78, 0xDA], Deflate(body)[..2]);
        // The offset skips the stray byte in front, and the one after the stream's end must be
        // ignored.
        Assert.Equal(body, Inflate([9, .. Deflate(body), 9], offset: 1));
        Assert.Equal(body, Inflate(Deflate(body, raw: true), raw: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACutStreamGivesWhatItHeldUpToTheCut(bool raw)
    {
        byte[] body = Body(3000);
        byte[] packed = Deflate(body, raw);
        int longest = 0;
        for (int length = 0; length < packed.Length; length++)
        {
            byte[] held = Inflate(packed[..length], raw);
            Assert.Equal(body[..held.Length], held);
            Assert.True(held.Length >= longest, $"a longer cut gave less at {length}");
            longest = held.Length;
        }
        // Without this, a reader that gave nothing for any cut would pass the loop.
        Assert.True(longest > body.Length / 2);
    }

    [Fact]
    public void AStreamCanBeWrittenAndReadInSteps()
    {
        byte[] body = Body(5000);
        var (zlib, pipe) = (new Zlib(), new Trickle());
        zlib.BeginWrite(raw: false);
        foreach (byte[] piece in body.Chunk(1700))
            zlib.Write(piece, piece.Length, pipe);
        zlib.EndWrite(pipe);

        var output = new byte[3000];
        zlib.BeginRead(raw: false);
        // The first read fills the buffer with 3000 bytes, the second gives the other 2000, and
        // the third gives 0 for the end.
        Assert.Equal(body[..3000], output[..zlib.Read(pipe, output)]);
        Assert.Equal(body[3000..], output[..zlib.Read(pipe, output)]);
        Assert.Equal(0, zlib.Read(pipe, output));
    }

    /// <summary>
    /// A body of equal bytes packs small, so a short input is enough to go one byte over the limit.
    /// </summary>
    [Fact]
    public void OutputIsBounded() =>
        Assert.Throws<ZlibException>(() => Inflate(Deflate(new byte[Zlib.MaxInflatedSize + 1])));

    /// <summary>
    /// A normal result is accepted too, since damage can leave a readable stream.
    /// </summary>
    [Fact]
    public void DamagedBytesRaiseOnlyItsOwnError() =>
        Damage.WithinAMinute(() =>
            Gen.Select(Damage.Of(Deflate(Body(300))), Gen.Bool)
                .Sample(
                    (bytes, raw) => Record.Exception(() => Inflate(bytes, raw)) is null or ZlibException,
                    iter: 3000
                )
        );

    /// <summary>Gives back what it was given, one byte at a time.</summary>
    private sealed class Trickle : SimpleStream
    {
        private readonly Queue<byte> _bytes = [];

        /// <summary>
        /// Single bytes make the reader resume at every position of the stream; 0 tells it that
        /// nothing is left.
        /// </summary>
        public override int Read(byte[] buffer) => _bytes.TryDequeue(out buffer[0]) ? 1 : 0;

        public override void Write(byte[] data, int size) => Array.ForEach(data[..size], _bytes.Enqueue);

        public override int EndWrite() => _bytes.Count;
    }
}
