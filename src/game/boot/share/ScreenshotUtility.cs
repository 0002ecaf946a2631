namespace Vantor.Boot;

/// <summary>Takes pictures of the game.</summary>
public static class ScreenshotUtility
{
    public static string kLastScreenshotPath => Path.Combine(Paths.Data, "lastscreenshot.png");

    /// <summary>What the cameras that see any of the layers show.</summary>
    public static Texture Take(int visibleLayers, int width, int height) =>
        Camera.Capture(width, height, visibleLayers);

    /// <summary>The same in the shape of the screen.</summary>
    public static Texture Take(int visibleLayers, int height) =>
        Take(visibleLayers, Screen.Width * height / Screen.Height, height);

    public static void Save(Texture texture, string outputPath) => File.WriteAllBytes(outputPath, texture.EncodePng());
}
