namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The shop window.</summary>
public partial class ShopUI
{
    public enum Catalog
    {
        Main,
        Treasure,
        Resource,
        Shield,
        Army,
        Defense,
        Decoration,
        Diamond,
        Ruby,
        Medal,
        ExchangeItem,
    }

    public static void Init(Catalog catalog, Action? backAct = null) { }

    public static void TryClose() { }
}
