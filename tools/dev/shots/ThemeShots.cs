namespace Vantor.Dev;

/// <summary>A gallery of the theme kit and the common windows.</summary>
static class ThemeShots
{
    [Shots("theme")]
    static void Take(Studio studio)
    {
        using var driver = studio.Open();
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
        CloudFadeUI.FadeIn(null);
        Shoot("clouds", 0.3);
        L.SetLanguage(L.DefaultLanguage);

        void Shoot(string name, double seconds = 0.3)
        {
            driver.Run(seconds);
            studio.Shoot("theme-" + name);
        }
    }
}
