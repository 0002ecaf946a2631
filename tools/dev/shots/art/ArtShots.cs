namespace Vantor.Dev;

/// <summary>Contact sheets of the art, and a village of it at the sizes at which it is played.</summary>
internal static class ArtShots
{
    /// <summary>ART=Tower,Icon/Wall limits the sheets to the paths that contain one of those words.</summary>
    [Shots("sheets", AnyLanguage = true)]
    private static void Sheets(Studio studio)
    {
        using var driver = new Driver();
        string[] words = (Environment.GetEnvironmentVariable("ART") ?? "").Split(',');
        foreach (var (name, png) in ContactSheets.Make(path => words.Any(path.Contains)))
            studio.Save($"art-{name}", png);
    }

    [Shots("land", AnyLanguage = true)]
    private static void Village(Studio studio)
    {
        using var driver = studio.Open();
        var camera = MockVillage.Build();
        driver.Step();
        foreach (
            var (name, size, centre) in new (string, float, Vector3)[]
            {
                ("near", 8, default),
                ("wide", MockVillage.WidestSize, default),
                ("shore", 8, new(20, 0, -8)),
                ("woods", 8, new(-4, 0, 24)),
                ("north", MockVillage.WidestSize, new(-17, 0, 4.3f)),
                ("south", MockVillage.WidestSize, new(17, 0, -4.3f)),
            }
        )
        {
            camera.Size = size;
            MockVillage.Aim(camera, centre);
            studio.Shoot($"art-land-{name}");
        }
    }
}
