namespace Vantor.Dev;

/// <summary>Where a set of screenshots is taken: the folder, the screen size and the language wanted.</summary>
public sealed partial class Studio(string folder, int width, int height, string? language)
{
    /// <summary>"en" or "zh"; null for pictures without text.</summary>
    public string? Language => language;

    /// <summary>A bare engine that can draw.</summary>
    public Driver Open()
    {
        var driver = new Driver(graphics: Stage.Graphics);
        Screen.Resize(width, height);
        return driver;
    }

    /// <summary>Saves what the cameras see now, and lists the flaws found in it.</summary>
    public void Shoot(string name)
    {
        Shoot(name, Screen.Width, Screen.Height);
        foreach (string flaw in Proofreader.Flaws().Distinct())
            Console.WriteLine($"  ! {flaw}");
    }

    public void Shoot(string name, int pictureWidth, int pictureHeight)
    {
        using var picture = Camera.Capture(pictureWidth, pictureHeight);
        Save(name, picture.EncodePng());
    }

    public void Save(string name, byte[] png)
    {
        string path = Path.Combine(folder, language == null ? $"{name}.png" : $"{name}.{language}.png");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, png);
        Console.WriteLine(path);
    }
}
