/*
 * Pictures the gallery page by page and then the common windows, on interface roots that it sets
 * up itself on a bare engine. Take drives one long scene: it opens, shoots and clears each part
 * before the next, so a part left open would show up in later pictures. AddPictures fills a panel
 * with drawing cases that the gallery is not used for here. The local Shoot runs the engine for a
 * moment before each picture.
 */
namespace Vantor.Dev;

/// <summary>A gallery of the theme kit and the common windows.</summary>
static class ThemeShots
{
    [Shots("theme")]
    private static void Take(Studio studio)
    {
        using var driver = studio.Open();
        GameArt.LoadNow();
        L.SetLanguage(studio.GameLanguage);
        var global = new SceneObject("GlobalObject");
        var messages = UIRoots.AddMessages(global);
        UIRoots.AddGameRoots(global);
        UIRoots.ObjectUI.AddBlocker("Meadow", Color.Hex(0x6fa845));

        var gallery = new Template("Gallery", Gallery.Layout).Create(UIRoots.Popups).Get<Gallery>()!;
        gallery.Open();
        foreach (var (index, page) in gallery.Tabs.Pages.Index())
        {
            gallery.Tabs.Select(index);
            Shoot(page.Name.ToLowerInvariant());
        }

        gallery.Symbols.Scroll.Progress = Vector2.One;
        Shoot("more-symbols");
        gallery.Tabs.Select(0);
        driver.Click("Controls/Choice");
        Shoot("drop-down");
        gallery.Close(immediately: true);
        // One parent for all the samples, so that a single Destroy clears them before the dialog.
        SceneObject pictures = UIRoots.Popups.AddChild("Pictures");
        AddPictures(pictures);
        Shoot("pictures");
        pictures.Destroy();
        messages.Dialog.InitReset(null, L.WM_SELECTLANGUAE, L.WM_CHANGELANGUAE, L.DC_OK, L.DC_CANCEL);
        Shoot("dialog");
        messages.Dialog.Close(immediately: true);
        messages.Tips.PushTipDefault(L.VC_NONETWORK);
        messages.Tips.PushTip(L.VC_TIMEOUT);
        ProcessingMask.Show();
        // Longer than the usual wait, so that the mask is pictured 1.2 seconds after it is shown.
        Shoot("waiting", 1.2);
        ProcessingMask.Hide();
        // Lets three seconds pass with the mask hidden before the level-up begins.
        driver.Run(3);
        WyxUIUtility.CreateUI<LevelupAnimation>(null, messages.Root).Play(12);
        UIRoots.Popups.AddRibbon("Ribbon", nameof(L.IRT_VICTORY), 0, -120, 360);
        Shoot("level-up", 1.7);
        driver.Run(1);
        CloudFadeUI.FadeIn(null);
        Shoot("clouds", 0.3);
        // Resets the static language, which would otherwise stay set for later jobs in the same
        // process.
        L.SetLanguage(L.DefaultLanguage);

        // Callers choose the wait by the moment they want: 1.7 seconds into the level-up, but only
        // 0.3 into the clouds.
        void Shoot(string name, double seconds = 0.3)
        {
            driver.Run(seconds);
            studio.Shoot("theme-" + name);
        }
    }

    /// <summary>Gradients, sprite meshes, a building's picture, a list's gap, and a model between two widgets.</summary>
    private static void AddPictures(SceneObject root)
    {
        root.AddImage("Back", "panel-dark", (0, 0, 800, 500));
        // One column per gradient type, with the image above and the sprite mesh below it, both
        // using the same type. The enum's number sets the place: value 0 is at x = -300, value 2
        // at x = 0.
        foreach (var way in Enum.GetValues<UISpriteGradient.GradientType>())
        {
            float x = -300 + 150 * (int)way;
            var image = root.AddChild("Gradient", new(x, 130, 0)).Add<UISpriteGradient>();
            (image.SpriteName, image.Size) = ("white", new(120));
            (image.Color, image.color2, image.gradientType) = (Color.Red, Theme.Gold, way);
            var mesh = root.AddChild("Mesh", new(x, -20, 0)).Add<UISpriteGradientMesh>();
            (mesh.m_Color2, mesh.m_GradientType) = (Color.Red, way);
            mesh.SetSpriteName(nameof(QVObjectID.AID_Footman), 120);
        }
        WyxUIUtility.CreateBuildingUI(QVObjectID.BID_TownCenter, root, new(20, 130, 0), Vector3.One);
        WyxUIUtility.CreateListFault(root, root, new(-220, -160, 0), 300, 40);

        // The model shares its x of 230 with the ribbon below, and the two lie 50 apart in height,
        // so the picture shows how a model is layered between the back panel and a widget added
        // after it.
        SceneObject stand = root.AddChild("Model", new(230, -150, 0));
        stand.Add<RenderGroup>();
        // Assembles the model onto the existing object, so the scale and turn set on stand next
        // apply to the whole figure; 150 brings it up to the size of the widgets.
        Resources.Require<Model>("Models/Centurion").Assemble(stand);
        (stand.LocalScale, stand.LocalRotation) = (new(150), Rotations.Euler(0, 160, 0));
        root.AddRibbon("Ribbon", nameof(L.IRT_VICTORY), 230, -100, 260);
    }
}
