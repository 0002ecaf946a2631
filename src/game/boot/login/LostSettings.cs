namespace Vantor.Boot;

/// <summary>
/// Before the login, finds the account that played here when the settings cannot name it for certain: they and their
/// copy were damaged, or there are none beside the key that a login left in the data folder or beside a server that
/// keeps its store in this folder. An id read out of what was left of them counts only once the server's bindings
/// confirm it; the server also knows who last played from the data folder and from its own folder. The player is told
/// what was found and offered it back, rather than a new game begun without a word.
/// </summary>
public static class LostSettings
{
    public static void Tell(Action then)
    {
        var damaged = Settings.Lost;
        // A first start, before any login has left the data folder's key, has nothing to look for.
        if (
            !damaged && (Settings.Has(DesktopBridge.AccountKey) || Utility.FolderKey == null && Utility.DataKey == null)
        )
        {
            then();
            return;
        }
        _ = new EvtFindAccount(
            damaged ? Settings.Salvage(DesktopBridge.AccountKey) : [],
            damaged ? Settings.Salvage(Utility.DeviceIdKey) : [],
            ProcessingMask.Until<EvtFindAccount.FoundAccount?>(found =>
            {
                Settings.Lost = false;
                Offer(found, damaged, then);
            })
        );
    }

    private static void Offer(EvtFindAccount.FoundAccount? found, bool damaged, Action then)
    {
        if (found == null)
        {
            if (damaged)
                DialogUI.InitSimpleA(then, L.WM_SETTINGS_LOST);
            else
                then();
            return;
        }
        DialogUI.InitComplexR(
            yes =>
            {
                if (yes)
                    BringBack(found);
                then();
            },
            string.Format(damaged ? L.WM_SETTINGS_FOUND : L.WM_SETTINGS_GONE, found.Name, found.TownLevel)
        );
    }

    private static void BringBack(EvtFindAccount.FoundAccount found)
    {
        Settings.SetString(DesktopBridge.AccountKey, found.DeviceId);
        if (found.PhoneId.Length > 0)
            Settings.SetString(Utility.DeviceIdKey, found.PhoneId);
        Settings.Save();
    }
}
