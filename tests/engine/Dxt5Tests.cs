namespace Vantor.Engine.Tests;

public sealed class Dxt5Tests
{
    private static uint Rgba(int r, int g, int b, int a) => (uint)(r | g << 8 | b << 16 | a << 24);

    [Theory]
    [InlineData(0u)]
    [InlineData(0xFFFFFFFFu)]
    [InlineData(0xFF0000FFu)]
    [InlineData(0x80000000u)]
    public void AnEvenBlockComesBackAsItWas(uint pixel)
    {
        uint[] pixels = [.. Enumerable.Repeat(pixel, 16)];
        Assert.Equal(pixels, Dxt5.Decode(Dxt5.Encode(pixels, 4, 4), 4, 4));
    }

    [Fact]
    public void ClearAndOpaquePixelsKeepTheirAlphaAndAClearOneAddsNoLight()
    {
        // A white disc with a soft rim on clear ground, premultiplied, at a size that leaves part blocks.
        const int Side = 23;
        var pixels = new uint[Side * Side];
        for (int y = 0; y < Side; y++)
        for (int x = 0; x < Side; x++)
        {
            float distance = MathF.Sqrt((x - 11) * (x - 11) + (y - 11) * (y - 11));
            int alpha = (int)(255 * Math.Clamp(9 - distance, 0, 1));
            pixels[y * Side + x] = Rgba(alpha * 3 / 4, alpha / 2, alpha / 4, alpha);
        }
        byte[] packed = Dxt5.Encode(pixels, Side, Side);
        Assert.Equal(Dxt5.Size(Side, Side), packed.Length);
        Assert.Equal(6 * 6 * Dxt5.BlockBytes, packed.Length);

        uint[] back = Dxt5.Decode(packed, Side, Side);
        double redMiss = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            var (was, now) = (Channels(pixels[i]), Channels(back[i]));
            if (was.A is 0 or 255)
                Assert.Equal(was.A, now.A);
            // Eight levels of alpha: at most half a seventh of the range off.
            Assert.InRange(Math.Abs(was.A - now.A), 0, 18);
            redMiss += Math.Abs(was.R - now.R);
            if (was.A == 0)
                Assert.InRange(Math.Max(now.R, Math.Max(now.G, now.B)), 0, 8);
        }
        // Four levels of colour to a block: a rim that runs from clear to full within it misses by a sixth at most.
        Assert.InRange(redMiss / pixels.Length, 0, 3);
    }

    [Fact]
    public void MatchesTheParallelPacking()
    {
        var random = new Random(7);
        uint[] pixels = [.. Enumerable.Range(0, 37 * 21).Select(_ => (uint)random.Next())];
        Assert.Equal(Dxt5.Encode(pixels, 37, 21), Dxt5.EncodeParallel(pixels, 37, 21));
    }

    private static (int R, int G, int B, int A) Channels(uint pixel) =>
        ((int)(pixel & 255), (int)(pixel >> 8 & 255), (int)(pixel >> 16 & 255), (int)(pixel >> 24));
}
