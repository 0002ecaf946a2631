namespace Vantor.Tests.Core;

/// <summary>The checkout that the tests run from, for the tests that read the source and the docs.</summary>
internal static class SourceTree
{
    public static readonly string Root = Find();

    private static string Find()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src/game")))
            folder = folder.Parent!;
        return folder.FullName;
    }
}
