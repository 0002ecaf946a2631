using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Vantor.Art;

/// <summary>
/// The engine's assets for some families: named at once, given their pixels by <see cref="Load"/> and freed by
/// <see cref="Release"/>, as often as need be. The assets themselves stay, so whoever holds one sees it come back.
/// </summary>
internal sealed class ArtAssets
{
    /// <summary>The widest zoom draws at about a third of the baked size, so one halving is enough.</summary>
    private const int MipLevels = 1;

    /// <summary>Raise it when the packing changes, so that no page packed before is read.</summary>
    private const long PackerVersion = 1;

    /// <summary>Roughly how much of a bake goes on the whole textures.</summary>
    private const float TextureShare = 0.15f;

    private readonly Dictionary<Family, Sprite[]> _sprites = [];
    private readonly Dictionary<Family, Texture> _textures = [];
    private readonly List<Texture> _atlases = [];
    private float _texturesDone,
        _spritesDone;

    public ArtAssets(IEnumerable<Family> families)
    {
        foreach (var family in families)
            if (family.Sheet is Sheet.World or Sheet.Icons)
                AddSprites(family);
            else
                ByPath[family.Path] = _textures[family] = new Texture(family.Size.Width, family.Size.Height)
                {
                    Name = family.Path,
                    Repeats = family.Sheet == Sheet.Tiled,
                    MipLevels = family.Sheet == Sheet.Tiled ? MipLevels : 0,
                };
        // Drawn before their pixels come, they show nothing rather than what the device's memory held.
        foreach (var texture in _textures.Values)
            texture.Empty();
    }

    public Dictionary<string, Asset> ByPath { get; } = [];
    public float Progress =>
        _textures.Count == 0 ? _spritesDone
        : _sprites.Count == 0 ? _texturesDone
        : float.Lerp(_spritesDone, _texturesDone, TextureShare);
    public long TextureBytes => Textures.Sum(texture => texture.Bytes);
    public IEnumerable<Texture> Textures => _textures.Values.Concat(_atlases);

    public void Load(string cacheFolder)
    {
        var cache = new ArtCache(cacheFolder);

        // A whole texture bakes on one core, so they go one at a time beside the sprites, which take the rest.
        var wholes = Task.Factory.StartNew(() => LoadTextures(cache), TaskCreationOptions.LongRunning);
        LoadSprites(cache);
        wholes.GetAwaiter().GetResult();
        DepthMap.DropBuffers();
        Memory.Trim();
        if (cache.Trouble != null)
            Log.Warning($"The art cache is not working, so the next start will be slow too: {cache.Trouble}");
    }

    /// <summary>Bakes into the cache what it does not hold, keeping no pixels, so that a later load only reads.</summary>
    public void Bake(string cacheFolder)
    {
        var bakery = new Bakery(new ArtCache(cacheFolder));
        Family[] families = [.. _sprites.Keys, .. _textures.Keys];
        // On one core: this runs beside the delivered village, when the process is at its largest. A new build
        // finds most pictures cached under their keys, so only reading them would be wasted.
        bakery.LearnKeys(families, cores: 1);
        foreach (var family in bakery.Unbaked(families))
            bakery.Load([family]);
        DepthMap.DropBuffers();
        Memory.Trim();
    }

    /// <summary>Frees every texture. A sprite without one is not drawn, and neither is an emptied texture.</summary>
    public void Release()
    {
        foreach (var sprite in _sprites.Values.SelectMany(frames => frames))
            sprite.Texture = null;
        foreach (var atlas in _atlases)
            atlas.Dispose();
        _atlases.Clear();
        foreach (var texture in _textures.Values)
            texture.Empty();
        _texturesDone = _spritesDone = 0;
    }

    private void LoadTextures(ArtCache cache)
    {
        // One at a time, since the big scenes together would double the memory needed.
        foreach (var (i, (family, texture)) in _textures.Index())
        {
            var bakery = new Bakery(cache);
            bakery.LearnKeys([family]);
            // A painting is made only to learn its key, and its cached twin would be read beside it.
            if (bakery.Modelled)
                Memory.Trim();
            texture.Write(0, 0, 0, texture.Width, texture.Height, bakery.Load([family])[0][0].Pixels);
            _texturesDone = (i + 1f) / _textures.Count;
        }
    }

    private void LoadSprites(ArtCache cache)
    {
        Family[] families = [.. _sprites.Keys];
        var bakery = new Bakery(cache, share => _spritesDone = Math.Max(_spritesDone, share));
        bakery.LearnKeys(families);
        // Otherwise that garbage would still be held while the pictures are read and handed to the device.
        if (bakery.Modelled)
            Memory.Trim();
        var baked = families.Zip(bakery.Load(families));
        foreach (var sheet in baked.GroupBy(pair => pair.First.Sheet))
            Pack(sheet.Key, [.. sheet.SelectMany(pair => _sprites[pair.First].Zip(pair.Second))], cache);
    }

    private void AddSprites(Family family)
    {
        var frames = _sprites[family] = [.. family.Frames.Select(frame => new Sprite { Name = family.Path })];
        if (!family.IsSingle)
        {
            var clips = family.Clips.Select(clip => new SpriteClip(
                clip.Name,
                frames[clip.First..(clip.First + clip.Count)],
                clip.Rate,
                clip.Loops
            ));
            ByPath[family.Path] = new SpriteLibrary(clips) { Name = family.Path };
            return;
        }
        ByPath[family.Path] = frames[0];
        for (int i = 0; i < frames.Length; i++)
        {
            if (family.HasLevels)
                ByPath[$"{family.Path}/{i + 1}"] = frames[i];
            if (family is { Sheet: Sheet.Icons } && family.Frames[i].Shot.Fit is > 0 and var side)
                frames[i].Bounds = Rect.Around(default, new Vector2(side));
        }
    }

    /// <summary>
    /// Lays each page out whole, halves it and packs both, a page at a time so that only one is ever unpacked: packed,
    /// the sprites take a quarter of the memory, on the software rasteriser as on a device. Packing is slow, so the
    /// packed pages are cached under the hash of their pixels.
    /// </summary>
    private static void WritePages(Texture atlas, AtlasLayout layout, ArtCache cache)
    {
        var (width, height) = (atlas.Width, atlas.Height);
        foreach (var onPage in layout.Places.GroupBy(place => place.Value.Page))
        {
            var hash = new XxHash3(PackerVersion << 32 | (long)width << 16 | (long)height);
            foreach (var (picture, (_, x, y)) in onPage)
            {
                hash.Append(MemoryMarshal.AsBytes<int>([x, y, picture.Width, picture.Height]));
                hash.Append(MemoryMarshal.AsBytes<uint>(picture.Pixels));
            }
            ulong key = hash.GetCurrentHashAsUInt64();
            if (
                cache.ReadPacked(key) is not [{ } whole, { } half]
                || whole.Length != Dxt5.Size(width, height)
                || half.Length != Dxt5.Size(width / 2, height / 2)
            )
            {
                (whole, half) = PackPage(onPage, width, height);
                cache.WritePacked(key, [whole, half]);
            }
            atlas.Write(onPage.Key, whole);
            atlas.WriteLevel(onPage.Key, 1, half);
        }
    }

    private static (byte[] Whole, byte[] Half) PackPage(
        IEnumerable<KeyValuePair<Picture, (int Page, int X, int Y)>> onPage,
        int width,
        int height
    )
    {
        var pixels = new uint[width * height];
        foreach (var (picture, (_, x, y)) in onPage)
            for (int row = 0; row < picture.Height; row++)
                picture.Pixels.AsSpan(row * picture.Width, picture.Width).CopyTo(pixels.AsSpan((y + row) * width + x));
        byte[] halved = Halving.Halve(MemoryMarshal.AsBytes(pixels.AsSpan()), width, height);
        return (
            Dxt5.EncodeParallel(pixels, width, height),
            Dxt5.EncodeParallel(MemoryMarshal.Cast<byte, uint>(halved).ToArray(), width / 2, height / 2)
        );
    }

    private void Pack(Sheet sheet, (Sprite Sprite, Picture Picture)[] frames, ArtCache cache)
    {
        var layout = new AtlasLayout(frames.Select(frame => frame.Picture));
        var atlas = new Texture(AtlasLayout.PageWidth, layout.PageHeight, layout.PageCount, TextureFormat.Dxt5)
        {
            Name = sheet.ToString(),
            MipLevels = MipLevels,
        };
        _atlases.Add(atlas);
        WritePages(atlas, layout, cache);
        foreach (var (sprite, picture) in frames)
        {
            var (page, x, y) = layout.Places[picture];
            float width = picture.Width,
                height = picture.Height,
                unit = sheet == Sheet.World ? picture.PixelsPerUnit : 1;
            sprite.Page = page;
            sprite.Uv = new Rect(
                (float)x / atlas.Width,
                (float)y / atlas.Height,
                width / atlas.Width,
                height / atlas.Height
            );
            sprite.Bounds = new Rect(
                -picture.Pivot.X / unit,
                (picture.Pivot.Y - height) / unit,
                width / unit,
                height / unit
            );

            // Last, because the game may be drawing: a sprite without a texture is skipped.
            Interlocked.MemoryBarrier();
            sprite.Texture = atlas;
        }
    }
}
