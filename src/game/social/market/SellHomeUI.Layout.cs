/*
 * Builds the stall window's frame, help button and two pages, and maps the page names to those
 * pages for the window's ShowPage. Layout adds the window component first, because the button and
 * both pages take it or its methods. SellSelectCard ties a choice in the stocking list to its rule
 * and the count held.
 */
namespace Vantor.Social;

public sealed partial class SellHomeUI
{
    private StallShelvesPage _shelvesPage = null!;
    private StockingPage _stocking = null!;

    /// <summary>The stall's pages, of which one shows at a time.</summary>
    public enum Page
    {
        Shelves,
        Stocking,
    }

    /// <summary>
    /// This list is static and shared between windows, so it holds functions that pick the page
    /// from a given window, not the pages themselves.
    /// </summary>
    private static readonly PageList<SellHomeUI, Page> Pages = new()
    {
        { Page.Shelves, w => w._shelvesPage },
        { Page.Stocking, w => w._stocking },
    };

    [Template("UI/Prefab/SellHomeUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<SellHomeUI>();
        var frame = window.AddFrame(nameof(L.OM_SellHome), 800, 580);
        var body = frame.Body;
        root.AddRoundButton("Help", "info", body.Top(44).Right(44).Place(40, 40), window.OnHelpClick, Tint.Blue);

        window._shelvesPage = new StallShelvesPage(window, root, body);
        window._stocking = new StockingPage(window, root, body);
    }
}

/// <summary>One item of the bag that may go on the shelf being filled.</summary>
public sealed class SellSelectCard : Component
{
    public SellHomeUI Window = null!;
    public SellItemConfig Config = null!;
    public int Held;

    public void Init(SellHomeUI window, SellItemConfig config, int held) =>
        (Window, Config, Held) = (window, config, held);

    public void OnClickSelect() => Window.SetDetailInfo(Config);
}
