namespace Vantor.Art;

/// <summary>The smaller copies of a picture for drawing it small, made on a worker rather than by the device.</summary>
internal static class Halving
{
    /// <summary>Each pixel the mean of four of the picture above, as the device would make it.</summary>
    public static byte[] Halve(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int halfWidth = width / 2,
            halfHeight = height / 2;
        var below = new byte[halfWidth * halfHeight * 4];
        for (int y = 0; y < halfHeight; y++)
        for (int x = 0; x < halfWidth; x++)
        for (int channel = 0; channel < 4; channel++)
        {
            int at = (2 * y * width + 2 * x) * 4 + channel;
            int sum = rgba[at] + rgba[at + 4] + rgba[at + width * 4] + rgba[at + width * 4 + 4];
            below[(y * halfWidth + x) * 4 + channel] = (byte)((sum + 2) >> 2);
        }
        return below;
    }
}
