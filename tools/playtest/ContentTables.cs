using Blo;

namespace Vantor.Playtest;

/// <summary>The real tables, read straight from content/ for tests and tools that run without a server.</summary>
public sealed class ContentTables : GDMgr
{
    public static string Folder { get; } = Path.Combine(Paths.Content, "tables");

    /// <summary>Makes fresh copies of the tables available, as a finished download would.</summary>
    public static void Load() => GameDataLoader.Instance.Use(new ContentTables()).Request();

    public override void Request()
    {
        AchievementPreData.Init();
        GameDataLoader.OnLoadComplete();
    }

    // Each is read when first asked for, since most tests need two or three.
    public override GameTable? Load(string name)
    {
        if (base.Load(name) is null && Path.Combine(Folder, name + ".json") is var path && File.Exists(path))
            AddData([PackageEntry.FromFile(path)]);
        return base.Load(name);
    }
}
