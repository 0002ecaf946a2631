namespace Vantor.Battle;

// Parts that the result screens' layouts share.
public abstract partial class BaseResultUI
{
    /// <summary>The screen, hidden until a battle ends, over the dimmed game; with the art areas it shows of its own.</summary>
    protected static T AddScreen<T>(SceneObject root, params string[] art)
        where T : BaseResultUI, new()
    {
        root.SetActive(false);
        if (art.Length > 0)
            root.UseArt(art);
        root.Add<Panel>();
        var screen = root.Add<T>();
        root.AddBlocker("Backdrop", Theme.Dim);
        return screen;
    }

    /// <summary>The rays that shine behind a won verdict, and the plate under the numbers. Returns the rays.</summary>
    protected static Image AddPlate(SceneObject root, Box plate)
    {
        Image rays = root.AddRays("Rays", (0, 190, 760, 760));
        root.AddImage("Plate", "panel", plate);
        return rays;
    }

    /// <summary>A card with a symbol and a large number. Returns the number's label.</summary>
    protected static UILabelEx AddSpoil(SceneObject parent, string name, string icon, Box box, Action? clicked = null)
    {
        SceneObject card = parent.AddCard(name, box, "card", clicked);
        Box inside = box.Local.Inset(10);
        card.AddIcon("Icon", icon, inside.Left(48));
        return card.AddText("Amount", "0", inside.Trim(left: 50), Theme.Number with { Size = 29 });
    }

    protected void LayOutTroops(SceneObject troops, float width)
    {
        troops.AddHeading("Caption", nameof(L.IRT_TROOPSEXPANDED), (0, -56, 420, 30));
        Box well = (0, -137, width, 120);
        troops.AddImage("Well", "inset", well);
        m_DgpnlTroopsClipPanel = troops.AddScrollArea("List", well.Inset(6, 2), horizontal: true);
        m_GridTroopsRoot = m_DgpnlTroopsClipPanel.Object.AddGroup("Grid").Add<UICenterGrid>();
        m_GridTroopsRoot.cellWidth = SoldierCard_Camp.Size.X + 4;
    }

    /// <summary>The way home, by its button or by Escape.</summary>
    protected void LayOutReturnHome(SceneObject root, Box box)
    {
        m_ReturnHome = root.AddButton("Home", nameof(L.IRT_RETURNHOME), box, OnReturnHomeClick, icon: "home");
        // The text breaks its line for narrow buttons; this one is wide enough for it whole.
        m_ReturnHome.Caption.SetText(() => L.IRT_RETURNHOME.Replace("\\n", " "));
        BackAction.AddTo(root, OnReturnHomeClick);
    }
}
