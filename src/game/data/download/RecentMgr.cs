namespace Blo;

/// <summary>Downloads the tables, keeping them in a cache between runs.</summary>
public sealed class RecentMgr : GDMgr
{
    public override void Request() => Routines.Start(QVGlobal.instance, new RecentLoader(AddData).Run());
}
