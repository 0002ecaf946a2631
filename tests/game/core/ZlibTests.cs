using CsCheck;

namespace Vantor.Tests.Core;

public class ZlibTests
{
    private static byte[] Body(int length) => [.. Enumerable.Range(0, length).Select(i => (byte)(i * i / 7))];

    private static byte[] Deflate(byte[] data, bool raw = false)
    {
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
        Assert.Equal([0x78, 0xDA], Deflate(body)[..2]);
        Assert.Equal(body, Inflate([9, .. Deflate(body), 9], offset: 1));
        Assert.Equal(body, Inflate(Deflate(body, raw: true), raw: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTruncationFails(bool raw)
    {
        byte[] packed = Deflate(Body(300), raw);
        for (int length = 0; length < packed.Length; length++)
            Assert.Throws<ZlibException>(() => Inflate(packed[..length], raw));
    }

    [Fact]
    public void OutputIsBounded() =>
        Assert.Throws<ZlibException>(() => Inflate(Deflate(new byte[Zlib.MaxInflatedSize + 1])));

    [Fact]
    public void DamagedBytesRaiseOnlyItsOwnError() =>
        Gen.Select(Damage.Of(Deflate(Body(300))), Gen.Bool)
            .Sample((bytes, raw) => Record.Exception(() => Inflate(bytes, raw)) is null or ZlibException, iter: 3000);
}
