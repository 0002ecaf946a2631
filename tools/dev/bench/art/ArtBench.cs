namespace Vantor.Dev;

/// <summary>
/// What the art costs on a first start, on later starts, and in video memory: the village's, which loads at start, and
/// the first open of each other area, which bakes it.
/// </summary>
internal static class ArtBench
{
    [Bench("art")]
    private static void Measure(Figures figures)
    {
        using var cache = new TempFolder();
        var cold = GameArt.Rehearse(cache.Path).ToList();
        var warm = GameArt.Rehearse(cache.Path).ToList();
        figures.Add("art.cold_bake_s", cold[0].Seconds);
        figures.Add("art.warm_load_s", warm[0].Seconds);
        figures.Add("art.texture_mb", warm[0].Bytes / 1e6);
        foreach (var (area, _, seconds) in cold.Skip(1))
            figures.Add($"art.area_cold_s.{area}", seconds);
        foreach (var (area, _, seconds) in warm.Skip(1))
            figures.Add($"art.area_warm_s.{area}", seconds);

        figures.Add(
            "art.sound_render_s",
            Figures.Time(1, () => _ = GameSound.All.Values.Sum(sound => sound.Clip.Samples.Length))[0] / 1000
        );

        using var driver = new Driver(graphics: Stage.Graphics);
        MockVillage.Build().Size = MockVillage.WidestSize;
        driver.Step();
        figures.Add("art.village_draw_ms", Figures.Percentile(Figures.Time(60, Stage.Draw), 0.5));
        figures.Add("art.village_draw_calls", Stage.Compose().Calls.Length);
    }
}
