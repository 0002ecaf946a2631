namespace Vantor.UI;

/// <summary>The atlas that images use by default: the theme's own drawings, and behind them the icons baked from models.</summary>
public static class ThemeAtlas
{
    const string IconFolder = "Icon/";

    /// <summary>The sprite name of a kind's icon, at a level if it has one for each.</summary>
    public static string IconOf(QVObjectID kind, int level = 1) =>
        Atlas.Default.Find($"{kind}/{level}") != null ? $"{kind}/{level}" : kind.ToString();

    // Full detail is a texel a pixel 2160 lines tall; a display of 1080 lines needs half of it and a quarter of the memory.
    private static readonly (int Lines, float Detail)[] Details = [(1080, 0.5f), (1440, 0.65f)];

    // Kept for the process, so that a soft reset does not load the pixels again.
    private static UiSheet? _baked;
    private static UiSheet? _unbaked;
    private static (float Detail, Task<UiSheet> Sheet)? _preparing;

    /// <summary>
    /// Reads the drawings and their pixels on a worker while the window opens, for a screen that tall: the first
    /// frame needs the atlas and would otherwise wait a second for it.
    /// </summary>
    public static void Prepare(int tallestScreen)
    {
        float detail = DetailFor(tallestScreen);
        _preparing = (detail, Task.Run(() => Bake(detail)));
    }

    [ResourceSource]
    static void Register() => Resources.Register(Atlas.DefaultPath, Make);

    static Atlas Make()
    {
        var sheet = Runtime.Host.Graphics is { } device ? _baked ??= Bake(device) : _unbaked ??= new UiSheet();
        var atlas = new Atlas { Fallback = FindModelIcon };
        foreach (var (name, sprite) in sheet.Sprites)
            atlas.Add(name, sprite);
        atlas.Unknown = atlas.Find(LogoData.UnknownSprite);
        return atlas;
    }

    // The art knows a kind without its prefix: "BID_Farm/3" is "Icon/Farm/3", and "centerbuild_05" the town centre at 5.
    static Sprite? FindModelIcon(string name) =>
        name.StartsWith(TownCentreLevel, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(TownCentreLevel.Length), out int level)
            ? Resources.Load<Sprite>($"{IconFolder}TownCenter/{level}")
            : Resources.Load<Sprite>(IconFolder + name[(name.IndexOf('_') + 1)..]);

    const string TownCentreLevel = "centerbuild_";

    private static UiSheet Bake(IGraphics device)
    {
        float detail = DetailFor(Math.Max(device.DisplayHeight, Screen.Height));
        var sheet =
            _preparing is { } prepared && prepared.Detail == detail
                ? prepared.Sheet.GetAwaiter().GetResult()
                : Bake(detail);
        _preparing = null;
        // The device takes the pages now rather than at the first draw, and our copies go before the village's art
        // arrives beside them.
        if (sheet.Sprites.Values.FirstOrDefault()?.Texture is { } pages)
        {
            device.Prepare(pages);
            Memory.Trim();
        }
        return sheet;
    }

    private static UiSheet Bake(float detail)
    {
        var sheet = new UiSheet(detail);
        sheet.Bake(Paths.Baked);
        return sheet;
    }

    private static float DetailFor(int tallestScreen) =>
        Details.FirstOrDefault(step => tallestScreen <= step.Lines, (0, 1)).Detail;
}
