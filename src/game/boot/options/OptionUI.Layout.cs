/*
 * Builds the options window's three pages: switches with the menu, languages, and about. Layout
 * creates the panels and stores the parts that the rest of the class later updates. The switches
 * and the about page are not filled here: Start calls LayOutAbout and, through SetupToggles,
 * AddOpt for each switch. ShowPage then moves between the pages by activating one panel and hiding
 * the others.
 */
using Quorvane;
using static Vantor.Data.ConfigData;

namespace Vantor.Boot;

public sealed partial class OptionUI
{
    /// <summary>
    /// The largest scale of the switches; SetupToggles shrinks them when the well is too low. With
    /// 15 switches there are 8 rows, needing 8 * 85 + 12 + 40 = 732 units, or about 498 at 0.68.
    /// Adding WellTop, a well of 526 or more keeps the full scale.
    /// </summary>
    private const float GridScale = 0.68f;
    private const float WellTop = 28;
    private const float NoteHeight = 40;
    private const float MenuWidth = 228;
    private const float MenuPitch = 56;

    // Notifications, the screen notch and the texture quality mean nothing on a desktop, so they have no switch.
    private static readonly Toggle[] m_Toggles =
    [
        new(Flag.Music, nameof(L.OM_MUSIC)),
        new(Flag.Sfx, nameof(L.OM_SOUND)),
        new(Flag.OnClickCollect, nameof(L.OM_BatchHarv)),
        new(Flag.FindNearbyEmptySpace, nameof(L.OM_FNESpace)),
        new(Flag.AutoSelectNextSoldier, nameof(L.OM_ASNSoldier)),
        new(Flag.DisableMagicCastCheck, "*" + nameof(L.OM_CastCheck)),
        new(Flag.DisableHeroRecoverHint, "*" + nameof(L.OM_HeroRecoHint)),
        new(Flag.HideEnchantEffect, "*" + nameof(L.OM_ENCEFF)),
        new(Flag.Time, nameof(L.OM_Time)),
        new(Flag.TaskAutoShowComplete, nameof(L.OM_AutoShowTask)),
        new(Flag.DisableEmoji, "*" + nameof(L.OM_EMOJI)),
        new(Flag.DisableAutoPvpCamera, "*" + nameof(L.OM_PvpAutoCam)),
        new(Flag.Water, nameof(L.OM_Water)),
        new(Flag.Rain, nameof(L.OM_Rain)),
        new(Flag.Snow, nameof(L.OM_Snow)),
    ];

    private SceneObject normalPanel = null!;
    private SceneObject languagePanel = null!;
    private SceneObject aboutPanel = null!;
    private SceneObject btnBack = null!;
    private SceneObject banPart = null!;
    private SceneObject logOutPart = null!;
    private SceneObject rebootPart = null!;
    private SceneObject m_OptRoot = null!;
    private UILabelEx lblTitle = null!;
    private UILabelEx serverName = null!;
    private UILabelEx banTimeLeft = null!;
    private Badge feedBackNum = null!;

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<OptionUI>();
        var frame = window.AddFrame(nameof(L.OM_OPTIONS));
        (window.lblTitle, window.btnBack, frame.Back.Clicked) = (frame.Title, frame.Back.Object, window.OnClickBack);
        window.LayOutSwitches(window.normalPanel = root.AddGroup("Main"), frame.Body.Trim(right: MenuWidth + 10));
        window.LayOutMenu(window.normalPanel.AddGroup("Menu", frame.Body.Right(MenuWidth).Top(MenuPitch)));
        window.LayOutLanguages(window.languagePanel = root.AddGroup("Languages"), frame.Body);
        // Left empty until Start fills it through LayOutAbout, which reads the player's server and
        // id.
        window.aboutPanel = root.AddGroup("About");
        // Must come last: ShowPage touches all three panels, the back button and the title, so
        // each has to exist by now.
        window.OnClickBack();
    }

    private static void LayOutAbout(SceneObject page, Box body)
    {
        TitleScreen.AddLogo(page, body.MaxY - 96, scale: 0.75f);
        Box card = body.Trim(70, 196, 70, 72);
        page.AddImage("Card", "card", card);
        page.AddParagraph("Text", nameof(L.OM_AboutText), card.Inset(24, 14).Top(104), align: Pivot.Center);
        Box[] facts = card.Inset(24, 16).Bottom(100).Rows(3);
        page.AddStat("Version", nameof(L.OM_Version), facts[0]).Object.Add<VersionLabel>();
        page.AddStat("Server", nameof(L.FLT_CURSERVER), facts[1]).Text = VZPlayerManager.Me.SERVER_NAME;
        page.AddStat("Player", nameof(L.OM_USERID), facts[2]).Text = VZPlayerManager.Me.GUID;

        // Without a filing page there is a single column, so links[1] exists only under the same
        // condition that guards its button below.
        Box[] links = body.Place(MakerPages.HasFiling ? 500 : 246, 56, Pivot.Bottom)
            .Columns(MakerPages.HasFiling ? 2 : 1);
        page.AddButton("Policy", nameof(L.OM_Policy), links[0], OnStartPolicy, Tint.Blue, "scroll");
        if (MakerPages.HasFiling)
            page.AddButton("Filing", nameof(L.OM_Filing), links[1], OnStartBeian, Tint.Blue, "globe");
    }

    private void LayOutSwitches(SceneObject page, Box area)
    {
        Box[] facts = area.Top(32).Inset(4, 0).Columns(2, 16);
        serverName = page.AddText("Server", "", facts[0].Trim(left: 38), Theme.Body, Pivot.Left);
        page.AddIcon("ServerIcon", "temple", facts[0].Left(32));
        banTimeLeft = page.AddStat("Ban", nameof(L.FLT_BanTimeLeft), facts[1], "hourglass");
        // Refresh switches this parent rather than the label, so the whole entry disappears when
        // no ban time is left.
        banPart = banTimeLeft.Object.Parent!;

        Box well = area.Trim(top: 42);
        page.AddImage("Well", "inset", well);
        // The group starts WellTop below the upper edge and its rows run downward from there, at
        // negative y. The well's height is kept because SetupToggles needs it to fit the scale.
        m_OptRoot = page.AddGroup("Switches", well.X, well.MaxY - WellTop);
        mWellHeight = well.Height;
        m_OptRoot.LocalScale = new Vector3(GridScale, GridScale, 1);
        // SetupToggles finds this group by the name "exper" to move it below the last row. Under
        // another name the note would silently stay where it is.
        m_OptRoot
            .AddGroup("exper")
            .AddText("Note", nameof(L.OM_KeptHere), (0, 8, 680, NoteHeight), Theme.Small with { Size = 24 });
    }

    private void LayOutMenu(SceneObject menu)
    {
        // The grid places the buttons, which is why Add gives them all the same box. They are 54
        // high in cells of 56, leaving a gap of 2.
        menu.Add<Grid>(grid => (grid.CellSize, grid.Vertical) = (new Vector2(MenuWidth, MenuPitch), true));
        Add("Language", L.LanguageName, "globe", OnClickLanguage, Tint.Blue);
        Add("News", nameof(L.FLT_ANNOUNCE), "horn", OnClickAnnounce);
        Add("Help", nameof(L.OM_HELP), "book", () => HelpLog.Init(HelpLog.HelpType.Strategy, keepCurrentWindow: true));
        feedBackNum = Add("Feedback", nameof(L.MSG_FEEDBACK), "mail", OnClickFeedback).Object.AddBadge("New", 100, 18);
        // Sits on the window's own object, where OnGotGift looks it up. Its button is assigned
        // right away, as its Start and Update use it.
        var gift = Object.Add<GiftCodeUI>();
        gift.btnGiftCode = Add("GiftCode", nameof(L.FLT_GiftCode), "gift", gift.OnClickGiftCode, Tint.Green);
        Add("About", nameof(L.OM_ABOUT), "info", OnClickAbout);
        Add("ClearReplays", nameof(L.OM_ClearReplay), "trash", OnClickDelRepl, Tint.Orange);
        // Both are kept because Start decides by site and settings whether they show.
        rebootPart = Add("Restart", nameof(L.OM_Restart), "refresh", OnClickReboot, Tint.Orange).Object;
        logOutPart = Add("LogOut", nameof(L.OM_LOGOUT), "player", OnClickLogOut, Tint.Red).Object;

        ThemeButton Add(string name, string text, string icon, Action clicked, Tint tint = Tint.Teal) =>
            menu.AddButton(name, text, (0, 0, MenuWidth, MenuPitch - 2), clicked, tint, icon);
    }

    private void LayOutLanguages(SceneObject page, Box body)
    {
        page.AddIcon("Globe", "globe", body.Top(130).Move(0, -14));
        Box[] rows = body.Place(400, 290).Move(0, -56).Rows(3, 14);
        // Each is written in its own script, whatever the language in force.
        (string Code, string Name)[] languages =
        [
            (L.DefaultLanguage, "English"),
            (L.SimplifiedChinese, "简体中文"),
            (L.TraditionalChinese, "繁體中文"),
        ];
        foreach (var (i, (code, name)) in languages.Index())
        {
            bool current = code == L.Language;
            var button = page.AddButton(code, name, rows[i], null, current ? Tint.Green : Tint.Teal);
            // Set after creation because the handler needs the button itself: OnChooseLang reads
            // the language code from its name.
            button.Clicked = () => OnChooseLang(button.Object);
            if (current)
                button.Object.AddIcon("Tick", "tick", (-150, 4, 48, 48));
        }
    }

    /// <summary>
    /// Adds one switch row at a position that SetupToggles works out, and leaves it without a
    /// caption; the caller must run Init on the result.
    /// </summary>
    private Opt AddOpt(string name, float x, float y)
    {
        // Column centres are 360 apart and rows 85, so a cell of 352 by 79 leaves gaps of 8 and 6.
        Box cell = (0, 0, 2 * ColumnX - 8, RowPitch - 6);
        var row = m_OptRoot.AddCard(name, cell.Move(x, y));
        var opt = row.Add<Opt>();
        Box line = cell.Inset(14, 6);
        row.AddParagraph("lbl", "", line.Trim(left: 4, right: 112), Theme.Body with { Size = 26 }, Pivot.Left);
        var button = row.AddButton("Switch", "", line.Right(106).Inset(0, 1), opt.OnOffClick);
        (opt.m_OnOff, opt.m_OnOffBg) = (button.Caption, button.Background);
        return opt;
    }
}
