/*
 * Adds the shared layers of the early screens as children of the parent it is given. The helpers
 * keep no state, so a second call adds a second set.
 */
namespace Vantor.Boot;

/// <summary>What the screens before the village have in common.</summary>
public static class TitleScreen
{
    private static readonly Color Night = Color.Hex(0x0E2236);
    private static readonly Color Dusk = Color.Hex(0x2C6A96);

    /// <summary>A plain backdrop, for the time before the pictures are baked.</summary>
    public static void AddCurtain(SceneObject parent)
    {
        parent.AddImage("Curtain", "white", default, Night).Object.Add<Stretch>();
        parent.AddImage("Glow", "glow", (0, 60, 1500, 900), Dusk);
    }

    public static void AddBackground(SceneObject parent)
    {
        parent.UseArt(ArtAreas.Title);
        var background = parent.AddGroup("Background");
        // UITextureHelper fetches the Picture from its own object when it starts, so both must sit
        // on this group.
        background.Add<Vantor.Widgets.Picture>();
        background.Add<UITextureHelper>();
    }

    public static void AddLogo(SceneObject parent, float y = 224, float scale = 0.8f)
    {
        // Crest and name hang on one group, so y and scale affect them together: at 0.8 the 720 by
        // 230 crest shows as 576 by 184.
        var logo = parent.AddGroup("Logo", 0, y);
        logo.LocalScale = new(scale, scale, 1);
        logo.AddIcon("Crest", "crest", (0, 0, 720, 230));
        logo.AddText(
            "Name",
            nameof(L.WM_GAMENAME),
            (0, -22, 500, 70),
            Theme.Title with
            {
                Size = 56,
                Color = Theme.Gold,
            }
        );
    }
}
