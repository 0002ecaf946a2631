using Blo;

namespace Vantor.Data;

/// <summary>The way to every design table: asks for the game data, and hands out its tables by name.</summary>
[AutoRecycle]
public sealed class GameDataLoader : LocalData<GameDataLoader>
{
    /// <summary>Tables that ship with the game, and so are there before any download.</summary>
    public PackageEntry[] m_LocalGameData = [];

    private GDMgr? _impl;

    /// <summary>Runs once when the game data has loaded, and then forgets its callbacks.</summary>
    public event Action? LoadComplete;

    public GDMgr Impl => _impl ?? Use(GDMgr.Select());

    public static void RequestGameData(Action nextStep)
    {
        Instance.LoadComplete += nextStep;
        Instance.Impl.Request();
    }

    /// <summary>The table of a name, or null. A table of another class is the caller's error.</summary>
    public static T? Load<T>(string name)
        where T : GameTable => (T?)Instance.Impl.Load(name);

    /// <summary>The table in a cache slot, loaded when the slot is empty or stale. Callers take it for granted.</summary>
    public static T Cached<T>(ref T? slot, string name)
        where T : GameTable => slot is { IsRetired: false } ? slot : (slot = Load<T>(name))!;

    public static void OnLoadComplete()
    {
        var callbacks = Instance.LoadComplete;
        Instance.LoadComplete = null;
        callbacks?.Invoke();
    }

    public static void UseLegacyImpl() => Instance.Use(new LegacyMgr()).Request();

    public static void Clear()
    {
        Instance._impl?.Clear();
        Instance._impl = null;
        Instance.LoadComplete = null;
    }

    /// <summary>Makes another implementation the source of all tables.</summary>
    public GDMgr Use(GDMgr impl)
    {
        _impl?.Clear();
        _impl = impl;
        impl.Init();
        return impl;
    }

    [ResourceSource]
    private static void Register() => Resources.Register(nameof(GameDataLoader), () => new GameDataLoader());
}
