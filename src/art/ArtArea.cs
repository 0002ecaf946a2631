namespace Vantor.Art;

/// <summary>
/// The sheets of one area: its families from the catalogue, baked and cached by their source, and any sheet the game
/// draws itself (<see cref="Adopt"/>). They load on the first <see cref="Open"/>, and once the last holder has called
/// <see cref="Close"/> they stay while they fit the budget and memory is not short. Their sprites and textures exist from the start and draw
/// nothing while there are no pixels. Call from the game's thread.
/// </summary>
public sealed class ArtArea
{
    private readonly ArtAssets _assets;
    private readonly List<IAreaSheet> _sheets = [];
    private Task? _loading;
    private Task? _baking;
    private bool _delivered;
    private int _holders;

    internal ArtArea(string name, IEnumerable<Family> families)
    {
        Name = name;
        _assets = new ArtAssets(families);
    }

    public string Name { get; }

    public bool IsOpen => _holders > 0;

    /// <summary>True once its pixels are all there, and at once on a host without graphics.</summary>
    public bool IsReady => !Runtime.HasGraphics || _loading is { IsCompleted: true };

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsReady ? 1 : _assets.Progress;

    /// <summary>The bytes of texture that it holds now.</summary>
    public long TextureBytes =>
        (_loading is { IsCompleted: true } ? _assets.TextureBytes : 0) + _sheets.Sum(sheet => sheet.TextureBytes);

    /// <summary>The most that it has held, which it remembers after letting go.</summary>
    public long PeakBytes { get; private set; }

    /// <summary>Closed, not loading, and holding pixels.</summary>
    internal bool CanRelease => !IsOpen && _loading is not { IsCompleted: false } && TextureBytes > 0;
    internal IReadOnlyDictionary<string, Asset> ByPath => _assets.ByPath;
    internal IEnumerable<Texture> Textures => _assets.Textures;

    /// <summary>When it was last closed, in the order of closing; the longest closed goes first.</summary>
    internal long ClosedAt { get; private set; }

    /// <summary>Holds the area, and starts loading it unless it is there.</summary>
    public void Open()
    {
        _holders++;
        StartLoading();
    }

    /// <summary>Starts loading unless it has begun; a hold taken on a host without graphics loaded nothing.</summary>
    internal void StartLoading()
    {
        if (_loading != null || !Runtime.HasGraphics)
            return;
        _delivered = false;
        if (_assets.ByPath.Count == 0)
        {
            _loading = Task.CompletedTask;
            return;
        }
        GameArt.MakeRoom(PeakBytes);
        var baking = _baking ?? Task.CompletedTask;
        _loading = Task.Factory.StartNew(
            () =>
            {
                // A bake that has begun is finished, not done twice.
                baking.Wait();
                Log.Guard(() => _assets.Load(Folder));
            },
            TaskCreationOptions.LongRunning
        );
        if (GameArt.OpensAtOnce)
            _loading.Wait();
    }

    private static string Folder => Path.Combine(Paths.Baked, "art");

    /// <summary>Bakes into the cache, on this thread, what it lacks, so that the first open only reads.</summary>
    internal void Prebake()
    {
        if (_loading != null || _baking != null)
            return;
        var baking = new Task(() => Log.Guard(() => _assets.Bake(Folder)));
        _baking = baking;
        baking.RunSynchronously();
    }

    /// <summary>Lets go of a hold taken by <see cref="Open"/>.</summary>
    public void Close()
    {
        if (_holders == 0)
            throw new InvalidOperationException($"The art of {Name} was closed more often than opened.");
        if (--_holders > 0)
            return;
        ClosedAt = GameArt.NextClosing();
        if (CanRelease && (GameArt.MemoryIsShort || GameArt.TextureBytes > GameArt.TextureBudget))
            Release();
    }

    /// <summary>Once ready, moves the pixels to the graphics device and frees our copies. Later calls do nothing.</summary>
    public void Deliver()
    {
        if (_delivered || !IsReady || Runtime.Host.Graphics is not { } device)
            return;
        _delivered = true;
        foreach (var texture in Textures)
            device.Prepare(texture);
        Memory.Trim();
        PeakBytes = Math.Max(PeakBytes, TextureBytes);
        GameArt.MakeRoom(0);
    }

    /// <summary>Makes a sheet that the game draws itself part of the area, to be freed with it.</summary>
    public void Adopt(IAreaSheet sheet)
    {
        if (!_sheets.Contains(sheet))
            _sheets.Add(sheet);
    }

    /// <summary>Frees its pixels; the next <see cref="Open"/> loads them again, from the cache.</summary>
    internal void Release()
    {
        if (!CanRelease)
            throw new InvalidOperationException($"The art of {Name} is in use.");
        PeakBytes = Math.Max(PeakBytes, TextureBytes);
        _assets.Release();
        foreach (var sheet in _sheets)
            sheet.Release();
        _loading = null;
        Log.Info($"Let go of the art of {Name}.");
    }
}

/// <summary>A sheet that the game draws itself, such as the emoji, which an <see cref="ArtArea"/> frees with its own.</summary>
public interface IAreaSheet
{
    long TextureBytes { get; }

    /// <summary>Frees the pixels; the sheet draws them again when next asked.</summary>
    void Release();
}
