namespace Vantor.Dev;

/// <summary>Where a set of screenshots is taken: the folder, the screen size and the language wanted.</summary>
public sealed partial class Studio(string folder, int width, int height, string? language)
{
    /// <summary>The languages that <c>--lang</c> takes, each with the suffix of its pictures' files.</summary>
    public static readonly (string Name, string Suffix)[] Languages = [("en", "en"), ("zh", "zh"), ("zh-Hant", "hant")];

    /// <summary>"en", "zh" or "zh-Hant"; null for pictures without text.</summary>
    public string? Language => language;

    /// <summary>The game's code for the language wanted.</summary>
    public string GameLanguage =>
        language switch
        {
            "zh" => L.SimplifiedChinese,
            "zh-Hant" => L.TraditionalChinese,
            _ => L.DefaultLanguage,
        };

    /// <summary>A text typed or served in a shot; the Chinese is written once, in the simplified script.</summary>
    public string Say(string english, string chinese) =>
        GameLanguage switch
        {
            L.SimplifiedChinese => chinese,
            L.TraditionalChinese => TraditionalScript.Convert(chinese),
            _ => english,
        };

    /// <summary>The windows that some picture of this process showed open.</summary>
    public static readonly HashSet<string> Shown = [];

    public static IEnumerable<string> Windows =>
        typeof(WyxUIBase)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(WyxUIBase)) && !type.IsAbstract)
            .Select(type => type.Name);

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
        foreach (var window in Scenes.FindAll<WyxUIBase>())
            if (WyxUIBase.IsOpenedUI(window))
                Shown.Add(window.GetType().Name);
        Shoot(name, Screen.Width, Screen.Height);
        foreach (string flaw in Proofreader.Flaws().Distinct())
            Console.WriteLine($"  ! {flaw}");
    }

    public void Shoot(string name, int pictureWidth, int pictureHeight)
    {
        using var picture = Camera.Capture(pictureWidth, pictureHeight);
        Save(name, picture.EncodePng());
    }

    /// <summary>Saves the screen as a JPEG, small enough to keep in the repository.</summary>
    public void ShootJpeg(string name)
    {
        const int Quality = 83;
        using var picture = Camera.Capture(Screen.Width, Screen.Height);
        using var bitmap = SkiaSharp.SKBitmap.Decode(picture.EncodePng());
        using var jpeg = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Jpeg, Quality);
        Save(name, jpeg.ToArray(), "jpg");
    }

    public void Save(string name, byte[] file, string extension = "png")
    {
        string? suffix = Languages.FirstOrDefault(known => known.Name == language).Suffix;
        string path = Path.Combine(folder, suffix == null ? $"{name}.{extension}" : $"{name}.{suffix}.{extension}");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, file);
        Console.WriteLine(path);
    }
}
