/*
 * Shows one player's row in the league ranking and answers taps on it. Layout builds the widgets
 * once and stores them in the fields; Init then fills them from a TournamentRankData row, so it
 * can only run on a card that came from the template. Init also keeps the row in _data, which
 * OnClick later hands to TournamentUI to open the player menu beside this card. The badges on the
 * right are groups that Init switches on or off, and a tap on one only shows its explanation.
 */
namespace Vantor.Battle;

/// <summary>A row of a tier's ranking, with the marks for a streak, the win rate and experience in the league.</summary>
public sealed class TournamentCard : Component
{
    private const int PortraitSize = 44;
    /// <summary>
    /// Compared with a strict greater-than in Init, so the badge first appears at 4, not at 3.
    /// </summary>
    private const int Streak = 3;
    /// <summary>
    /// Also strict: counts 0 to 2 get the New badge, and 3 no longer does.
    /// </summary>
    private const int Rookie = 3;
    /// <summary>
    /// Shown from 17 upwards. Counts from 3 to 16 get neither badge. Keep this at or above Rookie -
    /// 1, because both badges occupy the same slot.
    /// </summary>
    private const int Veteran = 16;
    private static readonly Color OwnRow = new(94 / 255f, 144 / 255f, 212 / 255f, 137 / 255f);
    private static readonly Color OtherRow = new(0.5f, 0.5f, 0.5f, 0.2f);

    private UILabelEx rank = null!;
    private UILabelEx playerName = null!;
    private Image playerIcon = null!;
    private PriceTag playerReput = null!;
    private UILabelEx playerLevel = null!;
    private UILabelEx empireName = null!;
    private Image empireIcon = null!;
    private Image backGround = null!;
    private SceneObject m_RankRiseIcon = null!;
    private UILabelEx m_RankRiseLabel = null!;
    private SceneObject m_RankFallIcon = null!;
    private UILabelEx m_RankFallLabel = null!;
    private SceneObject CVCIcon = null!;
    private UILabelEx CVCInfo = null!;
    private SceneObject WrateIcon = null!;
    private UILabelEx WrateInfo = null!;
    private SceneObject OldIcon = null!;
    private SceneObject NewIcon = null!;

    public TournamentRankData? _data { get; private set; }

    public void Init(TournamentRankData row, float width)
    {
        _data = row;
        rank.Text = $"{row.curRank}";
        playerName.Text = row.nickName;
        LogoData.SetLogoDataIcon(playerIcon, row.headIcon, PortraitSize);
        playerLevel.Text = QVUtility.ConvertExp2LevelStr(row.exp);
        playerReput.Set("wreath", $"{row.score:N0}");
        // UnionID alone decides whether there is a guild. Without one the name is blank and the
        // banner is switched off; with an ID but a null name, the banner still shows beside an
        // empty text.
        bool guild = !string.IsNullOrEmpty(row.UnionID);
        empireName.Text = guild ? row.UnionName ?? "" : "";
        empireIcon.SpriteName = guild ? $"ES{row.BannerId}" : null;
        empireIcon.Object.SetActive(guild);
        backGround.Color = row.uid == VZPlayerManager.Me.GUID ? OwnRow : OtherRow;

        // Rank 1 is the best, so a negative change is a rise: from 5 to 3 gives -2, which shows
        // the up arrow with "2".
        int change = row.curRank - row.lastRank;
        // A last rank of -1 means there is nothing to compare with, and an unchanged rank has no
        // arrow either; in both cases the two marks are hidden. Both labels are still written
        // below, which does no harm since the wrong one sits in a hidden group.
        bool shown = row.lastRank != -1 && change != 0;
        m_RankRiseIcon.SetActive(shown && change < 0);
        m_RankFallIcon.SetActive(shown && change > 0);
        (m_RankRiseLabel.Text, m_RankFallLabel.Text) = ($"{-change}", $"{change}");

        // Icon and text use the same condition, so a number never stays behind without its badge.
        CVCIcon.SetActive(row.cvc > Streak);
        CVCInfo.Text = row.cvc > Streak ? WyxUIUtility.ConvertCVC(row.cvc) : "";
        WrateIcon.SetActive(row.wrate > 0);
        WrateInfo.Text = row.wrate > 0 ? $"{row.wrate}%" : "";
        NewIcon.SetActive(row.mcnt < Rookie);
        OldIcon.SetActive(row.mcnt > Veteran);
    }

    public void OnClick()
    {
        // Until Init has run there is no row, and the tap does nothing.
        if (_data is { } row)
            TournamentUI.OnShowPopup(Object, row);
    }

    public static void OnClickCVC() => ReplyTips.Success(L.MSG_LeagueCVC);

    public static void OnClickWrate() => ReplyTips.Success(L.MSG_LeagueWrate);

    public static void OnClickOld() => ReplyTips.Success(L.MSG_LeagueOld);

    public static void OnClickNew() => ReplyTips.Success(L.MSG_LeagueNew);

    /// <summary>
    /// Fills every widget field, which is why they are declared with null! and used without checks.
    /// </summary>
    [Template("UI/Prefab/TournamentCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<TournamentCard>();
        Box whole = (0, 0, 466, 56);
        card.backGround = root.AddImage("Background", "rounded", whole);
        root.OnClick(whole.Size, card.OnClick);
        Box line = whole.Inset(8, 4);
        card.rank = root.AddText("Rank", "", line.Left(40), Theme.Heading);
        card.playerIcon = root.AddIcon("Portrait", null, line.Move(44, 0).Left(46));
        card.playerLevel = root.AddText("Level", "", line.Move(44, -14).Left(20).Place(20, 18), Theme.Tiny);
        // The 200 kept free on the right is shared out below: 86 for the score, 34 for the rank
        // change, a gap of 2 and 78 for the badges. Widening one means taking from another.
        Box text = line.Trim(left: 96, right: 200);
        card.playerName = root.AddName("Name", text.Top(26), Theme.Body);
        card.empireIcon = root.AddIcon("Banner", null, text.Bottom(20).Left(18));
        card.empireName = root.AddName("Empire", text.Bottom(20).Trim(left: 22), Theme.Small);
        card.playerReput = root.AddPrice("Score", line.Right(200).Left(86), Pivot.Left, Theme.Body);

        // Rise and Fall share this box, as Init shows at most one of them.
        Box change = line.Right(114).Left(34);
        card.m_RankRiseIcon = Mark(root, "Rise", "arrow-up", change, out card.m_RankRiseLabel);
        card.m_RankFallIcon = Mark(root, "Fall", "arrow-down", change, out card.m_RankFallLabel);
        // Three slots of 26. New and Old both use the last one, which works only while their
        // ranges in Init do not overlap.
        Box marks = line.Right(78);
        card.CVCIcon = Mark(root, "CVC", "flame", marks.Left(26), out card.CVCInfo, OnClickCVC);
        card.WrateIcon = Mark(root, "Wrate", "target", marks.Move(26, 0).Left(26), out card.WrateInfo, OnClickWrate);
        card.NewIcon = Mark(root, "New", "star-white", marks.Right(26), out _, OnClickNew);
        card.OldIcon = Mark(root, "Old", "shield", marks.Right(26), out _, OnClickOld);
    }

    /// <summary>
    /// Builds an icon over a small label, 60 to 40 in height, inside its own group, so that one
    /// SetActive hides both. Children are placed with box.Local because they are relative to that
    /// group. Without a handler, as for Rise and Fall, the mark gets no click of its own.
    /// </summary>
    private static SceneObject Mark(
        SceneObject root,
        string name,
        string icon,
        Box box,
        out UILabelEx label,
        Action? clicked = null
    )
    {
        SceneObject mark = root.AddGroup(name, box);
        if (clicked != null)
            mark.OnClick(box.Size, clicked);
        mark.AddIcon("Icon", icon, box.Local.Top(box.Height * 0.6f));
        label = mark.AddText("Info", "", box.Local.Bottom(box.Height * 0.4f), Theme.Tiny);
        return mark;
    }
}
