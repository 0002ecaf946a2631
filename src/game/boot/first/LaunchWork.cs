namespace Vantor.Boot;

/// <summary>The slow work that the first screens need, begun on workers while the window opens.</summary>
public static class LaunchWork
{
    private static readonly string PrintableAscii = new([.. Enumerable.Range('!', '~' - '!' + 1).Select(c => (char)c)]);

    /// <param name="tallestScreen">In pixels, which decides how sharp the interface's drawings are baked.</param>
    public static void Begin(int tallestScreen)
    {
        ThemeAtlas.Prepare(tallestScreen);
        Task.Run(() => JsonFill.Prepare([typeof(PlatformSpecificPredefinedData), .. TableRegistry.All]));
        Task.Run(() => TextFont.Default.dynamicFont.Prepare(PrintableAscii));
    }
}
