namespace Blo;

/// <summary>Downloads the tables, keeping them in a cache between runs.</summary>
public sealed class RecentMgr : GDMgr
{
    // TODO(data): download the tables.
    public override void Request() { }
}
