/*
 * Builds the widget tree of the force-war map and holds the references that the rest of the
 * manager works through. Layout adds the manager to the root and then builds from back to front:
 * the scrolling map, the lower front parts, the force choice, the city panel, the upper front
 * parts and the leave button. That order decides what the city panel veils and what stays usable
 * over it. The force choice and the city view own their widgets, and the properties here only pass
 * them on.
 */
namespace Vantor.Wars;

public sealed partial class CW2CityManager
{
    /// <summary>
    /// Thickness of the lines between cities, read by CW2City.InitConnection, which takes their
    /// length from the distance.
    /// </summary>
    public const float ConnectWidth = 6;
    /// <summary>
    /// Besides sizing the player's card, this enters the sums that keep the leave button and the
    /// countdown clear of it, so all three move together.
    /// </summary>
    private const float InfoWidth = 320;
    private const float LeaveWidth = 200;
    private const float CountdownWidth = 360;
    private static readonly Color Sea = Color.Hex(0x3d8fc4);

    public ScrollPanel m_CityWarPanel = null!;
    public Image m_Backdrop = null!;
    public Picture m_TexCityMap = null!;
    public SceneObject m_RootCity = null!;
    public SceneObject m_RootConnect = null!;
    public SceneObject m_RootOperation = null!;
    public SceneObject AvaterObject = null!;
    public SceneObject sprAvaterRoot = null!;
    public Image sprAvater = null!;
    public CW2MiniMap m_MiniMapPanel = null!;
    public CW2Button btnLeftBattle = null!;
    public UILabelEx m_LblCountdownWar = null!;
    public UILabelEx m_LblCountdownBattle = null!;
    public Image m_ForceLogo = null!;
    public CW2PlayerInfo m_PlayerInfo = null!;
    public CW2UIPopup m_PopupCountdown = null!;
    /// <summary>
    /// Made before the city panel and so veiled by it: countdown, side buttons, force logo and
    /// minimap.
    /// </summary>
    public SceneObject cityWarFrontLevelD = null!;
    /// <summary>
    /// Made after the city panel and so above it: return, close and the player's card stay in reach
    /// inside a city.
    /// </summary>
    public SceneObject cityWarFrontLevelU = null!;
    public SceneObject flagPart = null!;
    public SceneObject emptyPart = null!;

    /// <summary>The force choice, which keeps its own widgets.</summary>
    private CW2ForceChoice _forces = null!;

    /// <summary>
    /// Reads through _forces, which Layout creates; before that it throws on null. The properties
    /// over _city depend on Layout in the same way.
    /// </summary>
    public SceneObject cityWarSelect => _forces.Root;
    public CW2ForceIcon[] ForceIcons => _forces.Icons;
    public SceneObject unionForceObject => _forces.GuildForce;
    public Image unionForceID => _forces.GuildForceIcon;

    /// <summary>The city panel and the detail over it, which keep their own widgets.</summary>
    private CW2CityView _city = null!;

    public SceneObject m_BattleSelect => _city.Root;
    /// <summary>
    /// GoBack reads whether this is active to tell if a detail is open and has to be closed first.
    /// </summary>
    public SceneObject m_PropRoot => _city.Detail;
    public CW2BattleSelect m_BattleSelectPanel => _city.Panel;
    public CW2WaitInfo m_WaitInfo => _city.WaitInfo;
    public CW2FightInfo m_FightInfo => _city.FightInfo;

    [Template("UI/Prefab/CityWar2Root")]
    private static void Layout(SceneObject root)
    {
        root.UseArt(ArtAreas.ForceWar);
        var map = root.Add<CW2CityManager>();
        BackAction.AddTo(root, map.GoBack);
        map.m_Backdrop = root.AddBlocker("Backdrop", Sea).Get<Image>()!;
        map.flagPart = root.AddGroup("FlagPart");
        map.LayOutMap(map.flagPart);
        map.LayOutFront(map.flagPart);
        map._forces = new CW2ForceChoice(map, map.flagPart);
        map._city = new CW2CityView(map, map.flagPart);
        map.LayOutFrontU(map.flagPart);
        // Over the city panel, which veils everything behind it: above its columns, between the top bar's buttons.
        // On a narrow screen it moves right of centre, clear of the player's card at the left.
        var leave = map.flagPart.AddAnchor("CityFront", Pivot.Top);
        // The card is measured from the left edge and the button from the centre, hence the half
        // screen taken off. With a card centred at 180 and a gap of 10, a width of 800 gives 180 +
        // 160 + 10 + 100 - 400 = 50 to the right; a width of 1280 gives -190, which Max turns into
        // 0, the centre.
        float clearOfInfo = InfoOnMap.X + InfoWidth / 2 + Theme.Gap + LeaveWidth / 2 - UIScreen.Width / 2;
        map.btnLeftBattle = CW2Button.Add(
            leave,
            "BtnLeftBattle",
            nameof(L.CW_LeaveCity),
            (MathF.Max(0, clearOfInfo), -27, LeaveWidth, 48),
            map.OnLeftClick
        );

        // A sibling of FlagPart, so the message can be switched apart from the map. It starts
        // hidden, and its button takes the same way back to the chooser as the return arrow.
        map.emptyPart = root.AddGroup("EmptyPart");
        map.emptyPart.AddImage("Bg", "panel", (0, 20, 520, 200));
        map.emptyPart.AddParagraph("Text", nameof(L.CW_GetUnionLeadboardError), (0, 50, 460, 80), Theme.Body);
        map.emptyPart.AddButton("Return", nameof(L.DC_OK), (0, -30, 200, 64), map.OnReturnClick, Tint.Orange);
        map.emptyPart.SetActive(false);
    }

    private void LayOutMap(SceneObject parent)
    {
        m_CityWarPanel = parent.AddScrollArea("Map", (0, 0, UIScreen.Width, UIScreen.Height), thumb: false);
        m_CityWarPanel.DragScale = Vector2.One;
        m_CityWarPanel.Padding = default;
        var content = m_CityWarPanel.Object;
        m_TexCityMap = content.AddGroup("TexCityMap").Add<Picture>(picture => picture.Size = new Vector2(10, 10));
        // The map picture takes taps itself, so one that lands beside the cities clears the
        // selection.
        var tap = m_TexCityMap.Object.Add<Button>();
        tap.Clicked = () => SelectCity(null);
        // Lines come before cities and cities before the avatar, so that each group lies over the
        // one before it.
        m_RootConnect = content.AddGroup("Connect");
        m_RootCity = content.AddGroup("Cities");
        AvaterObject = content.AddGroup("Avatar");
        // SetAvaterPos moves this group to the city's centre, so its pictures are offset upwards:
        // the pin, 26 high and centred at 42, ends 29 above that centre.
        sprAvaterRoot = AvaterObject.AddGroup("Player");
        sprAvaterRoot.AddImage("Ring", "disc", (0, 84, 70, 70), Theme.Gold);
        sprAvater = sprAvaterRoot.AddIcon("Portrait", LogoData.UnknownSprite, (0, 84, 60, 60));
        sprAvaterRoot.AddIcon("Pin", "arrow-down", (0, 42, 26, 26));
        m_RootOperation = content.AddGroup("Operation");
    }

    private void LayOutFront(SceneObject parent)
    {
        cityWarFrontLevelD = parent.AddGroup("FrontD");
        // In the top bar, right of the player's card, where the map's own corner parts already keep cities from
        // view; at the foot of the screen it hid the cities around a home that stands low on the map.
        float clearOfInfo = InfoOnMap.X + InfoWidth / 2 + Theme.Gap + CountdownWidth / 2 - UIScreen.Width / 2;
        // The same sum as for the leave button, but half of 360 instead of half of 200 makes the
        // result 80 larger, so the countdown leaves the centre on wider screens already.
        var top = cityWarFrontLevelD.AddAnchor("Top", Pivot.Top).AddGroup("Place", MathF.Max(0, clearOfInfo), 0);
        // The panel is 66 high: at 50 its lower edge is 17 above the top of the screen, out of
        // sight, and at -37 its upper edge is 4 below it.
        m_PopupCountdown = top.AddGroup("Countdown").Add<CW2UIPopup>();
        (m_PopupCountdown.m_PullbackVerticlePosition, m_PopupCountdown.m_PopupVerticlePosition) = (50, -37);
        var clock = m_PopupCountdown.Object;
        clock.AddImage("Bg", "panel-dark", (0, 0, CountdownWidth, 66));
        clock.AddIcon("Clock", "clock", (-CountdownWidth / 2 + 30, 0, 36, 36));
        m_LblCountdownBattle = clock.AddText("Battle", "", (20, 13, CountdownWidth - 70, 28), Theme.Number);
        m_LblCountdownWar = clock.AddText("War", "", (20, -15, CountdownWidth - 70, 24), Theme.Light);
        clock.SetActive(false);

        var right = cityWarFrontLevelD.AddAnchor("Right", Pivot.Right);
        (string Name, string Icon, Action Click)[] buttons =
        [
            ("MiniMap", "map", OnMiniMapClick),
            ("Focus", "eye", OnFocusClick),
            ("Config", "layout", OnConfigClick),
            ("Rank", "ranking", OnRankClick),
            ("Help", "book", OnHelpClick),
        ];
        // The centres run 150, 74, -2, -78, -154; a step of 76 leaves 6 between buttons of 70.
        for (int i = 0; i < buttons.Length; i++)
            right.AddRoundButton(buttons[i].Name, buttons[i].Icon, (-46, 150 - i * 76, 70, 70), buttons[i].Click);

        // The force's standard planted in the corner: a badge, not a control, so it stands on no button's disc.
        var corner = cityWarFrontLevelD.AddAnchor("BottomLeft", Pivot.BottomLeft);
        m_ForceLogo = corner.AddIcon("ForceLogo", null, (44, 44, 64, 64));
        // Has to exist before the avatar or a friend is placed, since SetAvaterPos and
        // SetFriendPos also write to it.
        m_MiniMapPanel = CW2MiniMap.Add(cityWarFrontLevelD.AddAnchor("BottomRight", Pivot.BottomRight), this);
    }

    private void LayOutFrontU(SceneObject parent)
    {
        cityWarFrontLevelU = parent.AddGroup("FrontU");
        var left = cityWarFrontLevelU.AddAnchor("TopLeft", Pivot.TopLeft);
        left.AddRoundButton("Return", "arrow-left", (40, -40, 64, 64), OnReturnClick, Tint.Orange);
        m_PlayerInfo = CW2PlayerInfo.Add(left, (InfoOnMap.X, InfoOnMap.Y, InfoWidth, 132), this);
        var topRight = cityWarFrontLevelU.AddAnchor("TopRight", Pivot.TopRight);
        topRight.AddRoundButton("Close", "cross", (-40, -40, 64, 64), OnCloseClick, Tint.Red);
    }
}
