/*
 * Shows one war at a time as a card with both guilds' totals, the outcome and the war's age. Add
 * builds the card inactive, fills its fields and ties it to the map; one of the two Init overloads
 * must then run to show it. The list overload starts at index 0 and lets the buttons page through
 * the list, while the single-war overload hides them. Both draw through DisplayHistory, which also
 * records the war on show, so that OnDetailClick can hand it to the map.
 */
namespace Vantor.Wars;

/// <summary>The result card of a war: the one that has just closed, or the guild's past wars with paging.</summary>
public sealed class EWHistoryUI : Component
{
    public GuildSide my = null!;
    public GuildSide enemy = null!;
    public UILabelEx uiResultWin = null!;
    public UILabelEx uiResultFail = null!;
    public Image sprTitleLeft = null!;
    public Image sprTitleRight = null!;
    public Image sprIconCenter = null!;
    public UILabelEx happenTime = null!;
    public SceneObject nextButton = null!;
    public SceneObject lastButton = null!;
    public SceneObject closeButton = null!;
    public SceneObject detailButton = null!;
    public SceneObject hisPart = null!;
    public bool isCurrent;
    /// <summary>
    /// Expected newest first: the button built as Older raises mIndex and the one built as Newer
    /// lowers it.
    /// </summary>
    public List<EmpireWarHistory> mEmpireWarHistory = [];
    public EmpireWarHistory? mCurEWHistory;
    public int mIndex;

    private EWCityManager _map = null!;

    public EmpireWarHistory? HistoryData => mCurEWHistory;

    /// <summary>
    /// Without war data the step counts as WaitMode, so the close button of a paged card stays
    /// hidden.
    /// </summary>
    private static EmpireWarStep Step => EWCityManager.Data?.mCurrentStep ?? EmpireWarStep.WaitMode;

    /// <summary>
    /// Shows the first war of the list, or hides the whole card when the list is empty. The list is
    /// kept by reference, so later changes to it reach the paging.
    /// </summary>
    public void Init(List<EmpireWarHistory> list)
    {
        isCurrent = false;
        mEmpireWarHistory = list;
        Object.SetActive(true);
        hisPart.SetActive(true);
        // mIndex goes back to 0 here, or a page left over from an earlier opening could lie past
        // the end of a shorter list.
        if (list.Count > 0)
            DisplayHistory(list[mIndex = 0]);
        else
            Object.SetActive(false);
        UpdateButtonStatus();
        closeButton.SetActive(Step != EmpireWarStep.WaitMode);
        detailButton.SetActive(true);
        sprIconCenter.brightness = 0;
    }

    /// <summary>
    /// Shows a single war without paging. Hiding hisPart already takes the three buttons under it
    /// out of view; the close button hangs on the root instead and needs its own call.
    /// </summary>
    public void Init(EmpireWarHistory war)
    {
        isCurrent = true;
        Object.SetActive(true);
        hisPart.SetActive(false);
        DisplayHistory(war);
        nextButton.SetActive(false);
        lastButton.SetActive(false);
        closeButton.SetActive(false);
        detailButton.SetActive(false);
        sprIconCenter.brightness = 0.5f;
    }

    /// <summary>
    /// Draws the war from the player's side: the our_ totals go with the name, banner and server
    /// the player has now, the op_ totals with those the war itself recorded.
    /// </summary>
    public void DisplayHistory(EmpireWarHistory war)
    {
        mCurEWHistory = war;
        MePlayerData me = VZPlayerManager.Me;
        Show(
            my,
            war.our_star,
            war.our_score,
            war.our_destroy,
            me.UnionInfo.UnionName ?? "",
            me.UnionInfo.BannerId,
            me.SERVER_ID
        );
        Show(enemy, war.op_star, war.op_score, war.op_destroy, war.op_name, war.op_flag, war.op_server);
        // The war just over comes without its time, which would read as an age since 1970. An age reads as the battle
        // list's do, in days, hours and minutes, and follows the clock.
        AgeLabel.Show(happenTime, war.time, war.time > 0 ? Ago : _ => "");
        // Three outcomes share two labels: "our" shows the win label, "op" the fail label with the
        // failure text, and any other value, null included, the fail label with the draw text. A
        // draw is therefore greyed like a loss.
        bool won = war.result == "our";
        uiResultWin.Object.SetActive(won);
        uiResultFail.Object.SetActive(!won);
        if (!won)
            uiResultFail.SetText(war.result == "op" ? L.CW_TaskFailure : L.CW_EWDraw);
        sprTitleLeft.grayScale = sprTitleRight.grayScale = won ? 0 : 1;
    }

    /// <summary>
    /// Raises ages below 1 to 1, so a war that closed this very second, or whose time lies ahead of
    /// the clock, still reads as one second old.
    /// </summary>
    internal static string Ago(int seconds) =>
        string.Format(L.CW_EWAgo, QVUtility.ConvertToString(Math.Max(1, seconds)));

    /// <summary>
    /// Each button shows only while a step its way stays inside the list. With 3 wars, index 0
    /// offers Older alone, index 1 both and index 2 Newer alone.
    /// </summary>
    public void UpdateButtonStatus()
    {
        lastButton.SetActive(mIndex + 1 < mEmpireWarHistory.Count);
        nextButton.SetActive(mIndex > 0);
    }

    public void OnClickNextRecord()
    {
        if (mIndex > 0)
            DisplayHistory(mEmpireWarHistory[--mIndex]);
        UpdateButtonStatus();
    }

    public void OnClickLastRecord()
    {
        if (mIndex + 1 < mEmpireWarHistory.Count)
            DisplayHistory(mEmpireWarHistory[++mIndex]);
        UpdateButtonStatus();
    }

    /// <summary>
    /// Closing in CloseMode also calls the map's OnClickCurrentResult; in other steps the card just
    /// hides.
    /// </summary>
    public void OnsCloseClick()
    {
        Object.SetActive(false);
        if (Step == EmpireWarStep.CloseMode)
            _map.OnClickCurrentResult();
    }

    public void OnDetailClick()
    {
        if (mCurEWHistory is { } war)
            _map.ShowHistoryDetail(war);
    }

    internal static EWHistoryUI Add(SceneObject parent, EWCityManager map)
    {
        Box panel = (0, -30, 720, 380);
        SceneObject root = parent.AddGroup("HistoryUI");
        // Clear of the button column on the right and, as wide, of the chat's tab on the left.
        root.Add<FitWidth>().Width = panel.Width + 2 * (EWCityManager.ButtonColumnReach + Theme.Gap);
        var card = root.Add<EWHistoryUI>();
        card._map = map;
        root.AddCard("Board", panel, "panel");
        Box room = panel.Inset(24, 18);
        Box title = room.Top(64);
        card.sprTitleLeft = root.AddIcon("TitleLeft", "banner-swords-blue", title.Left(60));
        card.sprTitleRight = root.AddIcon("TitleRight", "banner-swords-red", title.Right(60));
        // Win and Fail lie in the same box, which works because DisplayHistory shows just one of
        // them at a time.
        card.uiResultWin = root.AddText(
            "Win",
            nameof(L.CW_EWVictory),
            title.Inset(70, 6),
            Theme.Title with
            {
                Size = 36,
            }
        );
        card.uiResultFail = root.AddText(
            "Fail",
            "",
            title.Inset(70, 6),
            Theme.Title with
            {
                Size = 36,
                Color = Theme.Bad,
            }
        );
        card.sprIconCenter = root.AddIcon("Center", "swords", room.Trim(top: 70).Top(150).Place(90, 90));
        Box sides = room.Trim(top: 70, bottom: 70);
        card.my = AddUnion(root, "My", sides.Left(260));
        card.enemy = AddUnion(root, "Enemy", sides.Right(260));
        Box foot = room.Bottom(60);
        card.happenTime = root.AddText("Time", "", sides.Bottom(40).Place(150, 26), Theme.Small);
        card.hisPart = root.AddGroup("History");
        card.lastButton = card
            .hisPart.AddRoundButton("Older", "previous", foot.Left(56).Move(0, -4), card.OnClickLastRecord, Tint.Blue)
            .Object;
        card.nextButton = card
            .hisPart.AddRoundButton("Newer", "next", foot.Right(56).Move(0, -4), card.OnClickNextRecord, Tint.Blue)
            .Object;
        card.detailButton = card
            .hisPart.AddButton(
                "Detail",
                nameof(L.CW_EWBattleInfo),
                foot.Place(180, 52, Pivot.Bottom).Move(0, -6),
                card.OnDetailClick,
                Tint.Orange
            )
            .Object;
        card.closeButton = root.AddRoundButton(
            "Close",
            "close",
            (panel.MaxX - 20, panel.MaxY - 20, 50, 52),
            card.OnsCloseClick,
            Tint.Red
        ).Object;
        root.SetActive(false);
        return card;
    }

    /// <summary>One side's totals.</summary>
    private static GuildSide AddUnion(SceneObject parent, string name, Box box)
    {
        SceneObject group = parent.AddGroup(name, box);
        var union = GuildSide.Add(group);
        Box[] lines = box.Local.Trim(top: 70).Rows(3, 2);
        union.banner = group.AddIcon("Logo", null, box.Local.Top(64).Left(64));
        Box top = box.Local.Top(64).Trim(left: 70);
        union.name = group.AddName("Name", top.Top(34), Theme.Heading with { Size = 22 });
        union.server = group.AddText("Server", "", top.Bottom(26), Theme.Small, Pivot.Left);
        union.star = AddStat(group, "Star", lines[0], "star", nameof(L.CW_EWStarInfo));
        union.destroy = AddStat(group, "Destroy", lines[1], "target", nameof(L.CW_EWDPInfo));
        union.score = AddStat(group, "Score", lines[2], "trophy", nameof(L.CW_EWScoreInfo));
        return union;
    }

    /// <summary>
    /// Returns only the value label, as this class does not change the icon or caption afterwards.
    /// In a 260-wide block the caption ends at 150 and the value starts at 160.
    /// </summary>
    private static UILabelEx AddStat(SceneObject group, string name, Box line, string icon, string caption)
    {
        group.AddIcon(name + "Icon", icon, line.Left(24));
        group.AddText(name + "Caption", caption, line.Trim(left: 30).Left(120), Theme.Small, Pivot.Left);
        return group.AddText(name, "", line.Right(100), Theme.Body, Pivot.Right);
    }

    /// <summary>
    /// Mind the order: ShowResult takes destruction before points, the reverse of the parameters
    /// here.
    /// </summary>
    private static void Show(
        GuildSide side,
        int stars,
        int points,
        double destruction,
        string guild,
        int banner,
        int server
    )
    {
        side.ShowResult(stars, destruction, points);
        side.ShowGuild(guild, banner);
        side.ShowServer(server);
    }
}
