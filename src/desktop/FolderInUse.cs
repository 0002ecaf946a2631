namespace Vantor.Desktop;

/// <summary>A player who starts the game from his desktop sees no terminal: a folder in use is told in a box too.</summary>
internal static class FolderInUse
{
    public static StartupException Refuse(string folder, bool inBox)
    {
        if (inBox)
        {
            // Read without taking the folder's settings, since the game that holds them writes them.
            L.SetLanguage(VZSaveDataManager.LanguageIn(folder, IHost.SystemLocale));
            MessageBox.Show(Window.Title, string.Format(L.VC_FOLDERINUSE, folder).Replace("\\n", "\n"), L.DC_OK);
        }
        return new StartupException($"Another game or server is using {folder}. Give this one its own --data-dir.");
    }
}
