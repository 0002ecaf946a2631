namespace Vantor.UI;

/// <summary>The atlas that images use by default: the theme's own drawings, and behind them the icons baked from models.</summary>
public static class ThemeAtlas
{
    const string IconFolder = "Icons/";

    [ResourceSource]
    static void Register() => Resources.Register(Atlas.DefaultPath, Make);

    static Atlas Make()
    {
        var sheet = new UiSheet();
        if (Runtime.HasGraphics)
            sheet.Bake(Paths.Baked);
        var atlas = new Atlas { Fallback = name => Resources.Load<Sprite>(IconFolder + name) };
        foreach (var (name, sprite) in sheet.Sprites)
            atlas.Add(name, sprite);
        return atlas;
    }
}
