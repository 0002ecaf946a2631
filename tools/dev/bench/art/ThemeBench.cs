namespace Vantor.Dev;

/// <summary>What the interface's sheet costs on a first start, on later starts, and in video memory.</summary>
internal static class ThemeBench
{
    [Bench("theme")]
    private static void Measure(Figures figures)
    {
        using var cache = new TempFolder();
        var sheet = new UiSheet();
        double Load() => Figures.Time(1, () => sheet.Bake(cache.Path))[0] / 1000;
        figures.Add("theme.cold_bake_s", Load());
        figures.Add("theme.warm_load_s", Load());
        figures.Add("theme.texture_mb", sheet.Sprites["white"].Texture!.Bytes / 1e6);
    }
}
