/*
 * Checks that sprite pages are packed as DXT5 with a half-size level, kept in a ".packed" cache
 * file, and packed again when that file is unusable. Load builds the same two balls over the same
 * folder each time, so the first call fills the cache and later calls read it. Between calls the
 * test changes the cached entry and sees from the returned bytes whether it was used or replaced.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art.Tests;

public sealed class AtlasPackingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SpritePagesArePackedWithTheirHalfOnceAndADamagedPackingIsMadeAgain()
    {
        TextureUpload[] packed = Load();
        Assert.Equal([0, 1], packed.Select(upload => upload.Level));
        var atlas = (Width: packed[0].Width, Height: packed[0].Height);
        Assert.Equal(Dxt5.Size(atlas.Width, atlas.Height), packed[0].Pixels.Length);
        Assert.Equal(Dxt5.Size(atlas.Width / 2, atlas.Height / 2), packed[1].Pixels.Length);
        // The top byte is alpha, so one fully opaque pixel shows that the page isn't blank.
        Assert.Contains(Dxt5.Decode(packed[0].Pixels, atlas.Width, atlas.Height), pixel => pixel >> 24 == 255);

        // The next load reads the page as the cache holds it, without packing it again.
        string file = Directory.GetFiles(_folder.Path, "*.packed").Single();
        var cache = new ArtCache(_folder.Path);
        // The file is named after its key in hexadecimal, which lets the test overwrite the very
        // entry that the next load looks up.
        ulong key = Convert.ToUInt64(Path.GetFileNameWithoutExtension(file), 16);
        // Zeros of the right lengths pass as a good page. Packing would bring the balls back, so
        // zeros returned by Load prove that the cache was read.
        byte[][] clear = [new byte[packed[0].Pixels.Length], new byte[packed[1].Pixels.Length]];
        cache.WritePacked(key, clear);
        Assert.All(Load(), upload => Assert.All(upload.Pixels.ToArray(), value => Assert.Equal(0, value)));

        // A page of the wrong size, or a damaged file, is packed again and cached anew.
        foreach (
            byte[][] damaged in (byte[][][])
                [
                    [new byte[3], new byte[1]],
                    [
                        [1, 2, 3],
                    ],
                ]
        )
        {
            // The first case has both levels but wrong lengths, the second has one level only;
            // either must give the first packing again.
            cache.WritePacked(key, damaged);
            Assert.Equal(
                packed.Select(upload => upload.Pixels.ToArray()),
                Load().Select(upload => upload.Pixels.ToArray())
            );
        }
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^5]);
        Assert.Equal(
            packed.Select(upload => upload.Pixels.ToArray()),
            Load().Select(upload => upload.Pixels.ToArray())
        );
        // The page was also written back, not only packed for the caller.
        Assert.Equal(packed[0].Pixels.ToArray(), cache.ReadPacked(key)![0]);
    }

    /// <summary>
    /// New assets on each call leave the folder as the only link between loads. Single also
    /// requires both balls, of radius 0.3 and 1.3, to share one page.
    /// </summary>
    private TextureUpload[] Load()
    {
        var family = new Family("Balls", Sheet.World, Shot.World).Stills(
            "",
            2,
            (m, i) => m.Ball(Red, 0, 1, 0, 0.3 + i)
        );
        var assets = new ArtAssets([family]);
        assets.Load(_folder.Path);
        Texture atlas = assets.Textures.Single();
        Assert.Equal(TextureFormat.Dxt5, atlas.Format);
        return atlas.TakeUploads();
    }
}
