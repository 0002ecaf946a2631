/*
 * Checks that each sprite of the UI sheet has something drawn on its page, and that a cache file
 * cut in half leads to the same pages again. Bake uses a new sheet over the same temporary folder,
 * so the second call meets the damaged file.
 */
using Vantor.Art;

namespace Vantor.Tests.Art;

public sealed class UiSheetTests : IDisposable
{
    readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory();

    public void Dispose() => _cache.Delete(recursive: true);

    [Fact]
    public void Every_drawing_bakes_and_a_damaged_cache_is_baked_again()
    {
        var (sheet, pages) = Bake();
        Assert.All(
            sheet.Sprites.Values,
            sprite =>
            {
                int size = sprite.Texture!.Width;
                // Takes one row of pixels through the middle of the sprite, at four bytes a pixel.
                // Width serves both axes, so pages are taken to be square.
                var row = pages[sprite.Page]
                    .AsSpan(
                        ((int)(sprite.Uv.Center.Y * size) * size + (int)(sprite.Uv.X * size)) * 4,
                        (int)(sprite.Uv.Width * size) * 4
                    );
                Assert.True(row.ContainsAnyExcept((byte)0), $"{sprite.Name} is blank");
            }
        );

        using (var file = _cache.GetFiles().Single().OpenWrite())
            file.SetLength(file.Length / 2);
        Assert.All(pages.Zip(Bake().Pages), pair => Assert.True(pair.First.AsSpan().SequenceEqual(pair.Second)));
    }

    (UiSheet Sheet, byte[][] Pages) Bake()
    {
        var sheet = new UiSheet();
        sheet.Bake(_cache.FullName);
        // All pages are uploads of one texture, in the order that sprite.Page counts them.
        return (sheet, [.. sheet.Sprites["white"].Texture!.TakeUploads().Select(upload => upload.Pixels.ToArray())]);
    }
}
