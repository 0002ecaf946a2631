/*
 * Builds the object tree of the city war screen and wires its buttons to the manager's handlers.
 * Layout adds the manager component to the root, then lets it lay out the scrolling map, the
 * popups at the top and the corner buttons, and last makes the tax and city panels at the bottom.
 * The tree holds no city or line yet: the map part just prepares the groups that take them, and
 * the popups start hidden.
 */
namespace Vantor.Wars;

public sealed partial class CWCityManager
{
    private const float ClipWidth = 1600;

    [Template("UI/Prefab/CityWarRoot")]
    private static void Layout(SceneObject root)
    {
        root.UseArt(ArtAreas.CityWar);
        var map = root.Add<CWCityManager>();
        // The map covers the screen, so the blocker only takes the clicks meant for the chooser below.
        root.AddBlocker("Backdrop");
        map.LayOutMap(root);
        map.LayOutTop(root.AddAnchor("AnchorTop", Pivot.Top));
        map.LayOutCorners(root);
        map._tax = new CWTaxPanel(root.AddAnchor("AnchorBottom", Pivot.Bottom), map.OnTaxAllClick);
        map._city = new CWCityPanel(root.AddAnchor("AnchorBottomSide", Pivot.Bottom));
        // The back action and the Return button share one handler, so both leave the map in the
        // same way.
        BackAction.AddTo(root, map.OnReturnClick);
    }

    private void LayOutMap(SceneObject root)
    {
        m_CityWarPanel = root.AddScrollArea("CityWarPanel", (0, 0, ClipWidth, LayoutHeight), thumb: false);
        // The map's picture is the whole content: no margin of nothing beyond its ends.
        m_CityWarPanel.Padding = default;
        // Everything that scrolls hangs under this one group, so its offset moves picture, lines
        // and cities together.
        var content = m_CityWarPanel.Object.AddGroup("Content", 0, ScreenTop);
        m_TexMap = content.AddGroup("MapTex").Add<Picture>();
        m_TexMap.Object.OnClick(Vector2.One, OnMapClick);
        // Lines and cities lie in separate groups, yet CWCity.InitConnection places lines by the
        // cities' local positions. Both groups must therefore keep the same origin and scale, or
        // the lines would miss their cities.
        m_RootConnect = content.AddGroup("Connects");
        m_RootCity = content.AddGroup("Cities");
        m_RootOperation = content.AddGroup("Operations");
        var clouds = content.AddGroup("RandClouds");
        for (int i = 0; i < 4; i++)
            clouds.AddImage("Cloud" + i, "cloud", (0, 0, 260, 170), Color.White.WithAlpha(0.55f));
        m_RandCloud = clouds.Add<RandCloud>();
    }

    private void LayOutTop(SceneObject top)
    {
        // Solid like the tax panel: the map scrolls under both.
        m_PopupCountdown = AddPopup<CWUIPopup>(top, "PopupCountdown", (0, -50, 560, 92), "panel-deep");
        var bar = m_PopupCountdown.Object;
        m_LblCountdownPrefix = bar.AddText("World", "", (0, 24, 500, 30), Theme.Title with { Size = 26 });
        m_LblCountdownValue = bar.AddText("Phase", "", (0, -4, 500, 24), Theme.Light);
        m_LblCountdownSeason = bar.AddText("Season", "", (0, -28, 500, 20), Theme.Tiny);

        m_PopupWarLog = AddPopup<CWUIPopupWarLog>(top, "PopupWarLog", (0, -30, 500, 60), "panel");
        var log = m_PopupWarLog.Object;
        // The border is child 0 because AddPopup adds it before anything else; a child put ahead
        // of it would break this lookup, here and for the rank popup.
        m_PopupWarLog.m_Border = log.Children[0].Get<Image>()!;
        m_PopupWarLog.m_Title = log.AddText("Title", "", (0, 0, 440, 28), Theme.Heading);
        // With encoding off, colour tags in the title show as plain text.
        m_PopupWarLog.m_Title.Encoding = EncodingStyle.None;
        // The log rows start at -40, below the title bar, which is 60 high and so ends at -30.
        m_PopupWarLog.m_GridLogs = log.AddGroup("Grid", 0, -40);
        log.OnClick(new Vector2(500, 60), m_PopupWarLog.OnClick);

        m_PopupWarRank = AddPopup<CWUIPopupRank>(top, "PopupWarRank", (0, -30, 500, 60), "panel");
        var rank = m_PopupWarRank.Object;
        m_PopupWarRank.m_Border = rank.Children[0].Get<Image>()!;
        m_PopupWarRank.m_Title = rank.AddText("Title", "", (0, 0, 360, 28), Theme.Heading);
        m_PopupWarRank.m_Prev = rank.AddRoundButton(
            "Prev",
            "arrow-left",
            (-215, 0, 44, 46),
            () => m_PopupWarRank.OnPrevClick()
        ).Object;
        m_PopupWarRank.m_Next = rank.AddRoundButton(
            "Next",
            "arrow-right",
            (215, 0, 44, 46),
            () => m_PopupWarRank.OnNextClick()
        ).Object;
        m_PopupWarRank.m_RowRoot = rank.AddGroup("Rows", 0, -42);
        m_PopupWarRank.m_Empty = rank.AddText("Empty", nameof(L.TK_NODATA), (0, -42, 440, 28), Theme.Body);
        m_PopupWarRank.m_Empty.Object.SetActive(false);
        // The click area ends 190 from the middle, just short of the arrows, which begin at 215 -
        // 22 = 193, so paging does not also count as a click on the title.
        rank.OnClick(new Vector2(380, 50), m_PopupWarRank.OnClick);
    }

    /// <summary>
    /// Makes a popup's group, border and component and leaves it inactive. The box's Y becomes the
    /// resting height and 200 the hidden one, above the anchor at the screen's top; its X is not
    /// used, so popups stand centred.
    /// </summary>
    private static T AddPopup<T>(SceneObject top, string name, Box box, string surface)
        where T : CWUIPopup, new()
    {
        var group = top.AddGroup(name, 0, box.Y);
        group.AddImage("Border", surface, (0, 0, box.Width, box.Height));
        var popup = group.Add<T>();
        (popup.m_ShownY, popup.m_HiddenY) = (box.Y, 200);
        group.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Offsets run inwards from each corner, hence the negative X on the right. The right column is
    /// spaced by button height: centres at -40, -110 and -176 leave gaps of 10 and 8.
    /// </summary>
    private void LayOutCorners(SceneObject root)
    {
        var left = root.AddAnchor("AnchorTL", Pivot.TopLeft);
        left.AddRoundButton("Return", "back", (40, -40, 60, 62), OnReturnClick, Tint.Orange);
        var right = root.AddAnchor("AnchorTR", Pivot.TopRight);
        right.AddRoundButton("Close", "close", (-40, -40, 60, 62), OnCloseClick, Tint.Red);
        right.AddRoundButton("Help", "question", (-40, -110, 56, 58), OnCWHelpClick, Tint.Blue);
        right.AddRoundButton("Leaderboard", "ranking", (-40, -176, 56, 58), ShowLeaderboard, Tint.Teal);
    }
}
