namespace Vantor.Boot;

/// <summary>
/// Tells the player, before the login, that the settings and their copy were both damaged, and offers back the account
/// that what was left of them still names, rather than opening a new one without a word.
/// </summary>
public static class LostSettings
{
    /// <summary>The keys that say who plays here: the channel's account and the device.</summary>
    private static readonly string[] Identity = [DesktopBridge.AccountKey, Utility.DeviceIdKey];

    public static void Tell(Action then)
    {
        if (!Settings.Lost)
        {
            then();
            return;
        }
        Settings.Lost = false;
        var found = Identity.Select(key => (key, value: Settings.Salvage(key))).Where(it => it.value != null).ToList();
        if (!found.Exists(it => it.key == DesktopBridge.AccountKey))
        {
            DialogUI.InitSimpleA(then, L.WM_SETTINGS_LOST);
            return;
        }
        DialogUI.InitComplexR(
            yes =>
            {
                if (yes)
                    BringBack(found);
                then();
            },
            L.WM_SETTINGS_FOUND
        );
    }

    private static void BringBack(List<(string Key, string? Value)> found)
    {
        foreach (var (key, value) in found)
            Settings.SetString(key, value!);
        Settings.Save();
    }
}
