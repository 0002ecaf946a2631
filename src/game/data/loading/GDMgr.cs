namespace Blo;

/// <summary>A source of design tables.</summary>
public class GDMgr
{
    protected readonly Dictionary<string, GameTable> _gds = [];

    public static GDMgr Select() => new();

    // TODO(data): download the tables.
    public virtual void Request() { }

    public virtual void Init() { }

    public virtual GameTable? Load(string name) => _gds.GetValueOrDefault(name);

    public virtual void Clear() => _gds.Clear();
}
