namespace Vantor.Art;

/// <summary>
/// The door to the baked art. Every sprite, clip and texture is in <see cref="Resources"/> from the start; their pixels
/// arrive from the cache or the baker, in the background, once in a process.
/// </summary>
public static class GameArt
{
    private static readonly ArtAssets Assets = new(Catalog.All.Families);
    private static readonly TaskCompletionSource Delivery = new();
    private static Task? _loading;

    /// <summary>Other heavy work waits for this, so that the two do not need their memory at the same time.</summary>
    public static Task Delivered => Delivery.Task;

    /// <summary>From 0 to 1.</summary>
    public static float Progress => IsReady ? 1 : Assets.Progress;

    /// <summary>True at once on a host without graphics, which needs no pixels.</summary>
    public static bool IsReady => !Runtime.HasGraphics || _loading is { IsCompleted: true };

    /// <summary>The sprites of a kind, named with or without its prefix. A kind that has none gets a question mark.</summary>
    public static SpriteLibrary SpritesOf(string kind)
    {
        string name = WithoutPrefix(kind);
        if (Resources.Load<SpriteLibrary>("Sprites/" + name) is { } library)
            return library;
        Log.WarningOnce($"There are no sprites for {name}.");
        return Resources.Require<SpriteLibrary>("Sprites/Unknown");
    }

    /// <summary>Starts loading unless it has begun. Asking for any art does this too.</summary>
    public static void BeginLoading()
    {
        if (_loading != null || !Runtime.HasGraphics)
            return;
        string folder = Path.Combine(Paths.Baked, "art");
        _loading = Task.Factory.StartNew(() => Log.Guard(() => Assets.Load(folder)), TaskCreationOptions.LongRunning);
    }

    /// <summary>Once <see cref="IsReady"/>, moves the pixels to the graphics device and frees our copies.</summary>
    public static void Deliver()
    {
        if (Runtime.Host.Graphics is not { } device || Delivered.IsCompleted)
            return;
        foreach (var texture in Assets.Textures)
            device.Prepare(texture);
        Memory.Trim();
        Delivery.SetResult();
    }

    /// <summary>Blocks until every picture is there; for tools.</summary>
    public static void LoadNow()
    {
        BeginLoading();
        _loading?.Wait();
    }

    /// <summary>Loads everything afresh through a cache folder, leaving the game's art alone, and returns the bytes of texture.</summary>
    public static long Rehearse(string cacheFolder)
    {
        var assets = new ArtAssets(Catalog.All.Families);
        assets.Load(cacheFolder);
        return assets.TextureBytes;
    }

    /// <summary>The picture for the title bar, baked on the spot.</summary>
    public static Texture WindowIcon() =>
        Baker
            .Bake(Sculpt.Of(TitleArt.Crest), Shot.Icon with { Fit = 64, Pitch = 10, Shadow = GroundShadow.None })
            .ToTexture();

    private static string WithoutPrefix(string kind) => kind.Contains("ID_") ? kind[(kind.IndexOf('_') + 1)..] : kind;

    [ResourceSource]
    private static void Register()
    {
        foreach (var (path, asset) in Assets.ByPath)
            Resources.Register(
                path,
                () =>
                {
                    BeginLoading();
                    return asset;
                }
            );
    }
}
