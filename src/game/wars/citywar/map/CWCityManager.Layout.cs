namespace Vantor.Wars;

public sealed partial class CWCityManager
{
    private const float ClipWidth = 1600;
    private const float PanelWidth = 310;
    private const float PanelHeight = 190;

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
        map.LayOutTax(root.AddAnchor("AnchorBottom", Pivot.Bottom));
        map.LayOutCity(root.AddAnchor("AnchorBottomSide", Pivot.Bottom));
        BackAction.AddTo(root, map.OnReturnClick);
    }

    private void LayOutMap(SceneObject root)
    {
        m_CityWarPanel = root.AddScrollArea("CityWarPanel", (0, 0, ClipWidth, LayoutHeight), thumb: false);
        // The map's picture is the whole content: no margin of nothing beyond its ends.
        m_CityWarPanel.Padding = default;
        var content = m_CityWarPanel.Object.AddGroup("Content", 0, ScreenTop);
        m_TexMap = content.AddGroup("MapTex").Add<Picture>();
        m_TexMap.Object.OnClick(Vector2.One, OnMapClick);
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
        m_PopupCountdown = AddPopup<CWUIPopup>(top, "PopupCountdown", (0, -50, 560, 92), "panel-dark");
        m_PopupCountdown.Object.AddImage("Veil", "panel-dark", (0, 0, 560, 92));
        var bar = m_PopupCountdown.Object;
        m_LblCountdownPrefix = bar.AddText("World", "", (0, 24, 500, 30), Theme.Title with { Size = 26 });
        m_LblCountdownValue = bar.AddText("Phase", "", (0, -4, 500, 24), Theme.Light);
        m_LblCountdownSeason = bar.AddText("Season", "", (0, -28, 500, 20), Theme.Tiny);

        m_PopupWarLog = AddPopup<CWUIPopupWarLog>(top, "PopupWarLog", (0, -30, 500, 60), "panel");
        var log = m_PopupWarLog.Object;
        m_PopupWarLog.m_Border = log.Children[0].Get<Image>()!;
        m_PopupWarLog.m_Title = log.AddText("Title", "", (0, 0, 440, 28), Theme.Heading);
        m_PopupWarLog.m_Title.Encoding = EncodingStyle.None;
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
        rank.OnClick(new Vector2(380, 50), m_PopupWarRank.OnClick);
    }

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

    private void LayOutCorners(SceneObject root)
    {
        var left = root.AddAnchor("AnchorTL", Pivot.TopLeft);
        left.AddRoundButton("Return", "back", (40, -40, 60, 62), OnReturnClick, Tint.Orange);
        var right = root.AddAnchor("AnchorTR", Pivot.TopRight);
        right.AddRoundButton("Close", "close", (-40, -40, 60, 62), OnCloseClick, Tint.Red);
        right.AddRoundButton("Help", "question", (-40, -110, 56, 58), OnCWHelpClick, Tint.Blue);
        right.AddRoundButton("Leaderboard", "ranking", (-40, -176, 56, 58), ShowLeaderboard, Tint.Teal);
    }

    private void LayOutTax(SceneObject bottom)
    {
        m_TaeRoot = bottom.AddCard("TaxPanel", (0, 46, 560, 76), "panel-dark", null);
        var panel = m_TaeRoot;
        panel.AddImage("Veil", "panel-dark", (0, 0, 560, 76));
        panel.AddText("Title", nameof(L.CW_TXT_PRODUCT), (-180, 22, 180, 22), Theme.Tiny);
        // The three figures end short of the button, however long each is.
        var values = panel.AddGroup("Values", 76, -8);
        m_TaeTblTax = values.Add<UITableLeft>(table => table.padding = new(6, 0));
        m_TaeGoldValue = AddTaxValue(values, "Gold", "gold");
        m_TaeFoodValue = AddTaxValue(values, "Food", "food");
        m_TaeRubyValue = AddTaxValue(values, "Ruby", "ruby");
        m_BtnBgTaxAll = panel.AddButton("TaxAll", "", (180, 0, 180, 60), OnTaxAllClick);
        m_LblTaxAll = m_BtnBgTaxAll.Object.AddText("Caption", nameof(L.CW_OP_TAXALL), (0, 4, 150, 30), Theme.Light);
        m_LblTaxAllCooldown = m_BtnBgTaxAll.Object.AddText("Cooldown", "", (0, 4, 150, 30), Theme.Light);
        m_TaeRoot.SetActive(false);
    }

    private static UILabelEx AddTaxValue(SceneObject table, string name, string icon)
    {
        var entry = table.AddGroup(name);
        entry.AddIcon("Icon", icon, (-52, 0, 28, 28));
        return entry.AddText("Value", "0", (18, 0, 100, 30), Theme.Number with { Size = 20 }, Pivot.Left);
    }

    private static UILabelEx AddValue(SceneObject parent, string name, string icon, Box box)
    {
        parent.AddIcon(name + "Icon", icon, box.Left(28));
        return parent.AddText(name, "0", box.Trim(left: 32), Theme.Number with { Size = 20 }, Pivot.Left);
    }

    private void LayOutCity(SceneObject corner)
    {
        m_PropRoot = corner.AddCard("CityPanel", (0, PanelHeight / 2 + 92, PanelWidth, PanelHeight), "panel", null);
        var panel = m_PropRoot;
        m_CityName = panel.AddText("Name", "", (-20, 70, 240, 30), Theme.Heading, Pivot.Left);
        m_CityName.Object.LocalPosition = new Vector3(-135, 70, 0);
        m_CityTier = panel.AddText("Tier", "", (100, 70, 90, 24), Theme.Small, Pivot.Right);
        m_CityDefenseProgress = panel.AddBar("Defense", (0, 38, 270, 24), Tint.Green);
        m_CityDefenseValue = m_CityDefenseProgress.Label;
        m_CityStatusIcon = panel.AddIcon("StatusIcon", null, (-120, 8, 28, 28));
        m_CityStatus = panel.AddText("Status", "", (16, 8, 230, 24), Theme.Small, Pivot.Center);
        m_CityStatus.Encoding = EncodingStyle.None;
        panel.AddText("Daily", nameof(L.CW_TXT_PRODUCT), (0, -22, 270, 20), Theme.Small);
        m_CpGoldValue = AddValue(panel, "DailyGold", "gold", (-95, -54, 90, 28));
        m_CpFoodValue = AddValue(panel, "DailyFood", "food", (0, -54, 90, 28));
        m_CpRubyValue = AddValue(panel, "DailyRuby", "ruby", (95, -54, 90, 28));
        panel.SetActive(false);
    }
}
