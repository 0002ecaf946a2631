/*
 * Builds the interface roots by hand on a bare engine, without a play session, and pictures every
 * tab of the gallery, then the dialog, tips, waiting mask, level-up and clouds. Each window is
 * closed or hidden before an unrelated one is shown, so the order matters. All pictures go through
 * the local Shoot, which lets the engine run first.
 */
namespace Vantor.Dev;

/// <summary>A gallery of the theme kit and the common windows.</summary>
static class ThemeShots
{
    [Shots("theme")]
    static void Take(Studio studio)
    {
        using var driver = studio.Open();
        GameArt.LoadNow();
        // Only "zh" selects Chinese; "en" and null both fall to the default.
        L.SetLanguage(studio.Language == "zh" ? L.SimplifiedChinese : L.DefaultLanguage);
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
        messages.Dialog.InitReset(null, L.WM_SELECTLANGUAE, L.WM_CHANGELANGUAE, L.DC_OK, L.DC_CANCEL);
        Shoot("dialog");
        messages.Dialog.Close(immediately: true);
        messages.Tips.PushTipDefault(L.VC_NONETWORK);
        messages.Tips.PushTip(L.VC_TIMEOUT);
        ProcessingMask.Show();
        Shoot("waiting", 1.2);
        ProcessingMask.Hide();
        driver.Run(3);
        WyxUIUtility.CreateUI<LevelupAnimation>(null, messages.Root).Play(12);
        UIRoots.Popups.AddRibbon("Ribbon", nameof(L.IRT_VICTORY), 0, -120, 360);
        Shoot("level-up", 1.7);
        driver.Run(1);
        CloudFadeUI.FadeIn(null);
        Shoot("clouds", 0.3);
        // The language is static state, so it is put back for whatever runs next in this process.
        L.SetLanguage(L.DefaultLanguage);

        // The time run beforehand decides which moment of an animation is seen, hence the longer
        // or shorter waits.
        void Shoot(string name, double seconds = 0.3)
        {
            driver.Run(seconds);
            studio.Shoot("theme-" + name);
        }
    }
}
