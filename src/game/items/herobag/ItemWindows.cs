namespace Vantor.Items;

/// <summary>
/// Whether the windows that the item screens lead to are there. A button that leads to one is shown only then.
/// </summary>
public static class ItemWindows
{
    public static bool Forge => Resources.Exists(PrefabAssets.Forge);
    public static bool Museum => Resources.Exists("UI/Prefab/MuseumUI");
    public static bool MuseumPutIn => Resources.Exists("UI/Prefab/MuseumPutInUI");
    public static bool Lottery => Resources.Exists("UI/Prefab/UIFortune");
}
