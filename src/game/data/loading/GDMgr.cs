namespace Blo;

/// <summary>A source of design tables. The shipped ones come first; fetched ones replace them.</summary>
public abstract class GDMgr
{
    private readonly Dictionary<string, GameTable> _gds = [];

    public static GDMgr Select() => new RecentMgr();

    /// <summary>Starts fetching; ends by calling <see cref="GameDataLoader.OnLoadComplete"/>.</summary>
    public abstract void Request();

    public virtual void Init()
    {
        foreach (var entry in GameDataLoader.Instance.m_LocalGameData)
            _gds.Add(entry.Name, entry.Build());
    }

    public virtual GameTable? Load(string name) => _gds.GetValueOrDefault(name);

    public virtual void Clear()
    {
        foreach (var table in _gds.Values)
            table.Retire();
        _gds.Clear();
        Init();
    }

    /// <summary>Registers all of the tables or, when one of them is broken, none.</summary>
    protected void AddData(IEnumerable<PackageEntry> entries)
    {
        foreach (var table in entries.Select(entry => entry.Build()).ToList())
        {
            _gds.GetValueOrDefault(table.Name)?.Retire();
            _gds[table.Name] = table;
        }
    }
}
