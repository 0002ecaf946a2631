/*
 * Times loading the art twice, rendering the sounds and drawing a village of the widest size, in
 * that order.
 */
namespace Vantor.Dev;

/// <summary>What the art costs on a first start, on later starts, and in video memory.</summary>
internal static class ArtBench
{
    [Bench("art")]
    private static void Measure(Figures figures)
    {
        using var cache = new TempFolder();
        long bytes = 0;
        // Both loads share the cache folder, which is empty only for the first. Swapping or
        // repeating the calls would make the cold figure a warm one.
        double Load() => Figures.Time(1, () => bytes = GameArt.Rehearse(cache.Path))[0] / 1000;
        figures.Add("art.cold_bake_s", Load());
        figures.Add("art.warm_load_s", Load());
        figures.Add("art.texture_mb", bytes / 1e6);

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
