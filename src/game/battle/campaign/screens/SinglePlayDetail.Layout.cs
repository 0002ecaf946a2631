/*
 * Builds the window's widgets and colours its two tabs. Layout adds the component first, then cuts
 * boxes out of the frame's body and keeps in fields the widgets whose content changes, which
 * _Select fills later. A click on a tab made by AddTab goes to Select, and a successful selection
 * comes back here through Paint, once for each tab.
 */
namespace Vantor.Battle;

public sealed partial class SinglePlayDetail
{
    /// <summary>
    /// Layout assigns these, so they hold null until it has run.
    /// </summary>
    private UILabelEx m_Title = null!;
    private PriceTag m_Gold = null!;
    private PriceTag m_Food = null!;
    private ScrollList m_Loots = null!;
    private SinglePlayModeButton m_TabNormal = null!;
    private SinglePlayModeButton m_TabHard = null!;

    [Template("UI/Prefab/SinglePlayDetail")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<SinglePlayDetail>();
        WindowFrame frame = window.AddFrame("", 680, 580);
        Box body = frame.Body;
        window.m_Title = frame.Title;

        Box tabs = body.Top(104);
        window.m_TabNormal = window.AddTab(
            "N",
            nameof(L.IBT_NORMAL),
            "swords",
            Tint.Blue,
            tabs.Left(tabs.Width / 2 - 6)
        );
        window.m_TabHard = window.AddTab("H", nameof(L.IBT_HARD), "lock", Tint.Red, tabs.Right(tabs.Width / 2 - 6));

        // The tabs end at 104 and this row begins at 114, a gap of 10. It is 84 high and ends at
        // 198, 8 above the finds.
        Box stores = body.Trim(top: 114).Top(84);
        root.AddHeading("Panel/StoresTitle", nameof(L.IBT_CANLOOT2), stores.Top(36));
        window.m_Gold = root.AddPrice("Panel/Gold", stores.Bottom(40).Left(stores.Width / 2));
        window.m_Food = root.AddPrice("Panel/Food", stores.Bottom(40).Right(stores.Width / 2));

        // The 76 kept free at the bottom holds the 66 high attack button and a gap of 10.
        Box finds = body.Trim(top: 206, bottom: 76);
        root.AddHeading("Panel/FindsTitle", nameof(L.IBT_SPLOOTTip), finds.Top(36));
        root.AddImage("Panel/Well", "inset", finds.Trim(top: 42));
        window.m_Loots = root.AddList(
            "Panel/Loots",
            finds.Trim(top: 42).Place(448, 124, Pivot.Center),
            new(108, 108),
            horizontal: true
        );

        root.AddButton(
            "Main/btnStart",
            nameof(L.IBT_ATTACK),
            body.Place(240, 66, Pivot.Bottom),
            window.Attack,
            Tint.Orange,
            "swords"
        );
    }

    /// <summary>
    /// The difficulty picks only the colour of won stars. With 2 stars, images 0 and 1 take that
    /// colour and the rest turn grey; an unlit tab gets darker shades throughout.
    /// </summary>
    private static void Paint(SinglePlayModeButton tab, int dif, int stars, bool lit)
    {
        tab.m_Back.Color = Grey(lit ? 0.9019608f : 0.5882353f);
        tab.m_MainName.Color = tab.m_Icon.Color = Grey(lit ? 1 : 0.7f);
        Color won = StageStars.ColourOf(dif) * Grey(lit ? 1 : 0.8f);
        foreach ((int i, Image star) in tab.m_Stars.Index())
            star.Color = i < stars ? won : Grey(lit ? 0.522f : 0.422f);

        static Color Grey(float shade) => new(shade, shade, shade, 1);
    }

    private SinglePlayModeButton AddTab(string name, string caption, string icon, Tint tint, Box box)
    {
        // Select tells the tabs apart by the names "N" and "H", so a tab renamed here no longer
        // answers clicks.
        SceneObject root = Object.AddGroup("Panel/" + name, box);
        root.OnClick(box.Size, () => Select(root));
        var tab = root.Add<SinglePlayModeButton>();
        Box face = box.Local.Trim(18, 8, 18, 16);
        tab.m_Back = root.AddImage("Back", Theme.Sprite("button", tint), box.Local);
        tab.m_Icon = root.AddIcon("Icon", icon, face.Left(68));
        tab.m_MainName = root.AddText("Name", caption, face.Trim(left: 76).Top(40), Theme.Title);
        tab.m_Stars = root.AddStageStars("Stars", face.Trim(left: 76).Place(120, 38, Pivot.Bottom));
        return tab;
    }
}
