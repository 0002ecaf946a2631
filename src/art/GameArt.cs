namespace Vantor.Art;

/// <summary>
/// The door to the baked art. Every sprite, clip and texture is in <see cref="Resources"/> from the start; their pixels
/// arrive by area (<see cref="ArtAreas"/>), from the cache or the baker, in the background. The village's come at start
/// and stay.
/// </summary>
public static class GameArt
{
    private static readonly Dictionary<string, ArtArea> ByName = Catalog
        .All.Families.GroupBy(family => family.Area)
        .ToDictionary(area => area.Key, area => new ArtArea(area.Key, area));

    private static readonly TaskCompletionSource Delivery = new();
    private static readonly Lock Heavy = new();
    private static long _closings;

    /// <summary>
    /// What the areas may hold at once before closed ones let go of their pixels: the village's and a few small areas
    /// beside it. A large area such as the campaign's lets go once closed, since the peak is what it is held beside.
    /// </summary>
    public static long TextureBudget { get; set; } = 60_000_000;

    /// <summary>While true, as in a battle, an area lets go of its pixels as soon as it is closed.</summary>
    public static bool MemoryIsShort
    {
        get;
        set
        {
            field = value;
            if (value)
                ReleaseClosed();
        }
    }

    /// <summary>For tools and tests: an area that opens has its pixels before the call returns.</summary>
    public static bool OpensAtOnce { get; set; }

    /// <summary>The areas that have art, and those that have been asked for.</summary>
    public static IReadOnlyCollection<ArtArea> Areas => ByName.Values;

    public static ArtArea Village => Area(ArtAreas.Village);

    /// <summary>Other heavy work waits for this, so that the two do not need their memory at the same time.</summary>
    public static Task Delivered => Delivery.Task;

    /// <summary>
    /// Runs work of the background that needs much memory while it lasts, such as a bake or a piece of music, one at a
    /// time: together, on a first start or after an update, they would hold a hundred megabytes more at once.
    /// </summary>
    public static void OneAtATime(Action work)
    {
        lock (Heavy)
            work();
    }

    /// <summary>The village's, from 0 to 1.</summary>
    public static float Progress => Village.Progress;

    /// <summary>The village's; true at once on a host without graphics, which needs no pixels.</summary>
    public static bool IsReady => Village.IsReady;

    /// <summary>The bytes of texture that all areas hold now.</summary>
    public static long TextureBytes => Areas.Sum(area => area.TextureBytes);

    /// <summary>An area by name. One that declares no art has none to load, but may adopt sheets.</summary>
    public static ArtArea Area(string name) => ByName.GetValueOrDefault(name) ?? Declare(name, []);

    /// <summary>An area of families that the catalogue does not hold, for tests; its assets are not registered.</summary>
    internal static ArtArea Declare(string name, IEnumerable<Family> families) =>
        ByName[name] = new ArtArea(name, families);

    /// <summary>The sprites of a kind, named with or without its prefix. A kind that has none gets a question mark.</summary>
    public static SpriteLibrary SpritesOf(string kind)
    {
        string name = WithoutPrefix(kind);
        if (Resources.Load<SpriteLibrary>("Sprites/" + name) is { } library)
            return library;
        Log.WarningOnce($"There are no sprites for {name}.");
        return Resources.Require<SpriteLibrary>("Sprites/Unknown");
    }

    /// <summary>Starts loading the village unless it has begun. Asking for any art does this too.</summary>
    public static void BeginLoading()
    {
        if (!Village.IsOpen)
            Village.Open();
        else
            Village.StartLoading();
    }

    /// <summary>Once the village <see cref="IsReady"/>, moves its pixels to the graphics device and frees our copies.</summary>
    public static void Deliver()
    {
        if (Runtime.Host.Graphics == null || Delivered.IsCompleted || !IsReady)
            return;
        Village.Deliver();
        Memory.GiveLargeBlocksBack();
        Delivery.SetResult();
        Prebake();
    }

    /// <summary>
    /// Bakes the other areas into the cache behind the game, one at a time, so that on a first start an area's first
    /// open waits for a read rather than a bake. It keeps no pixels.
    /// </summary>
    private static void Prebake()
    {
        var areas = Areas.Where(area => area.Name != ArtAreas.Village).OrderBy(area => area.Name).ToList();
        var thread = new Thread(() =>
        {
            foreach (var area in areas)
                OneAtATime(area.Prebake);
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "Art prebake",
        };
        thread.Start();
    }

    /// <summary>Blocks until every picture of the village is there; for tools.</summary>
    public static void LoadNow()
    {
        bool atOnce = OpensAtOnce;
        OpensAtOnce = true;
        BeginLoading();
        OpensAtOnce = atOnce;
    }

    /// <summary>Lets go of every closed area's pixels, as when the system says that memory is short.</summary>
    public static void ReleaseClosed() => MakeRoom(long.MaxValue);

    /// <summary>
    /// Loads each area afresh through a cache folder, one at a time and the village first, leaving the game's art
    /// alone, and returns the bytes of texture and the seconds that each took.
    /// </summary>
    public static IEnumerable<(string Area, long Bytes, double Seconds)> Rehearse(string cacheFolder)
    {
        foreach (var name in ByName.Keys.OrderBy(name => name != ArtAreas.Village).ThenBy(name => name))
        {
            var assets = new ArtAssets(Catalog.All.Families.Where(family => family.Area == name));
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            assets.Load(cacheFolder);
            yield return (name, assets.TextureBytes, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
    }

    /// <summary>The picture for the title bar, baked on the spot.</summary>
    public static Texture WindowIcon() =>
        Baker
            .Bake(Sculpt.Of(TitleArt.Crest), Shot.Icon with { Fit = 64, Pitch = 10, Shadow = GroundShadow.None })
            .ToTexture();

    internal static long NextClosing() => ++_closings;

    /// <summary>Frees closed areas, the longest closed first, until what is held and what is coming fit the budget.</summary>
    internal static void MakeRoom(long coming)
    {
        var closed = Areas.Where(area => area.CanRelease).OrderBy(area => area.ClosedAt);
        foreach (var area in closed.ToList())
            if (coming == long.MaxValue || TextureBytes + coming > TextureBudget)
                area.Release();
    }

    private static string WithoutPrefix(string kind) => kind.Contains("ID_") ? kind[(kind.IndexOf('_') + 1)..] : kind;

    [ResourceSource]
    private static void Register()
    {
        foreach (var area in Areas)
        foreach (var (path, asset) in area.ByPath)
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
