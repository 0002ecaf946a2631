namespace Vantor.Guild;

/// <summary>
/// A ranked player: rank and its change, portrait, name, guild, league and honour. In the challenge window it also
/// offers the challenge, where the mode allows one against this player; in the guild window a tap opens the menu.
/// </summary>
public class PlayerTopCardUI : EmpireDetailCardUI
{
    /// <summary>The list holds no challenges, holds some that the player cannot make now, or lets the player challenge.</summary>
    public const int NoChallenge = 0;
    public const int ChallengeClosed = 1;
    public const int CanChallenge = 2;

    public const float Width = 720;
    public const float Height = 64;

    /// <summary>The guild window's row, which leaves the challenge to the challenge window.</summary>
    public const string EmpireTemplate = "UI/Prefab/EmpirePlayerTopCardUI";

    private const int PortraitSize = 50;
    private const int FixedPrice = 0;
    private const float MenuGap = 20;

    private RankMarks m_Marks = null!;
    private Image m_Logo = null!;
    private Image m_MenuIcon = null!;
    private UILabelEx m_EmpireName = null!;
    private TournamentIcon tournmentIcon = null!;
    private ThemeButton? m_ChallengeButton;
    private UILabelEx m_ChallengeMax = null!;
    private UILabelEx m_DisTips = null!;

    /// <summary>The card belongs to the challenge window.</summary>
    public bool isNewChallenge;

    public PlayerRankData? mData { get; private set; }

    /// <param name="data2">The list's challenge mode.</param>
    public override void Init(object data1, object? data2, int index) =>
        Init((PlayerRankData)data1, data2 is int mode ? mode : NoChallenge, index);

    public virtual void Init(PlayerRankData data, int mode, int index)
    {
        mData = data;
        bool guild = !string.IsNullOrEmpty(data.UnionID);
        Init(
            data.NickName,
            guild ? Badge(data.BannerId) : null,
            QVUtility.ConvertExp2LevelStr(data.Exp),
            data.Score ?? data.ReputationPoint
        );
        m_Marks.Show(data.Rank, data.OldRank);
        LogoData.SetLogoDataIcon(m_Logo, data.LogoID, PortraitSize);
        m_EmpireName.Text = guild ? data.UnionName ?? "" : "";
        tournmentIcon.SetIcon(data.League);
        PlaceArrow(m_MenuIcon, MenuGap);
        m_MenuIcon.Object.SetActive(!isNewChallenge);

        m_ChallengeButton?.Object.SetActive(false);
        m_ChallengeMax.Text = m_DisTips.Text = "";
        if (data.UID == VZPlayerManager.Me.GUID)
        {
            SetStyle(MyStyle);
            return;
        }
        SetStyle(index % 2);
        if (
            m_ChallengeButton is null
            || isNewChallenge != GameSettingAssets.HasToggleS(GameSettingAssets.STCserverRule1)
            || mode <= NoChallenge
            || !data.IsChallengeAvailable
        )
            return;
        string? mine = VZPlayerManager.Me.UnionInfo is { HasGuild: true } own ? own.UnionID : null;
        if (guild && data.UnionID == mine)
            m_ChallengeMax.Text = L.IET_ChallengeUnion;
        else if (!data.CanBeAttacked)
            m_ChallengeMax.Text = L.IET_ChallengeMax;
        else if (mode == CanChallenge)
        {
            m_ChallengeButton.Object.SetActive(true);
            // A sale says nothing of a try that is free anyway.
            if (PaidBattleStart.NextTryPrice() > 0 && VZPlayerManager.instance.GetChallengeDiscount() is { } sale)
                m_DisTips.Text =
                    sale.discountType != FixedPrice
                        ? string.Format(L.DAILY_ChallengeTips, DiscntEventData.ShareText(sale.discountValue))
                        : string.Format(L.DAILY_ChallengeBuyTipFix, sale.discountValue);
        }
    }

    /// <summary>The menu on this player; the guild window offers it on its player boards only.</summary>
    public void OnClick()
    {
        if (mData is not { } row)
            return;
        if (isNewChallenge)
            ChallengeBattleUI.OnShowPopup(Object, row);
        else if (
            EmpireAndRankUI.Existing?.CurrentPage
            is EmpireAndRankUI.Page.TopPlayers
                or EmpireAndRankUI.Page.TopGlobalPlayers
                or EmpireAndRankUI.Page.Glory
        )
            EmpireAndRankUI.MenuAt(Object)?.Init(row);
    }

    public override void OnDrag()
    {
        if (isNewChallenge)
            ChallengeBattleUI.instance?.HidePopup();
        else
            base.OnDrag();
    }

    public void OnClickChallenge()
    {
        if (mData is { } row)
            PaidBattleStart.Challenge(row.UID, single: row is not ChallengeRankData);
    }

    [Template("UI/Prefab/PlayerTopCardUI")]
    private static void Layout(SceneObject root) => Build(root, root.Add<PlayerTopCardUI>(), challengeWindow: true);

    [Template(EmpireTemplate)]
    private static void EmpireLayout(SceneObject root) =>
        Build(root, root.Add<PlayerTopCardUI>(), challengeWindow: false);

    /// <summary>The row's widgets; a derived row adds its own after them, inside <paramref name="whole"/>.</summary>
    protected static Box Build(SceneObject root, PlayerTopCardUI card, bool challengeWindow)
    {
        card.isNewChallenge = challengeWindow;
        Box whole = (0, 0, Width, Height - 4);
        Box line = whole.Inset(10, 4);
        Box text = line.Trim(left: 154, right: 330);
        card.m_Marks = card.AddRankedRow(root, whole, line, card.OnClick);
        card.m_Logo = root.AddIcon("Logo", null, line.Move(94, 0).Left(52));
        card.AddBase(
            root,
            text.Top(28),
            line.Move(94, -14).Left(26).Place(26, 26),
            line.Right(276).Left(110),
            text.Bottom(22).Left(20)
        );
        card.m_MenuIcon = root.AddIcon("Menu", "drop-down", text.Top(28).Left(18).Place(18, 18));
        card.m_EmpireName = root.AddName("Empire", text.Bottom(22).Trim(left: 24), Theme.Small);
        card.tournmentIcon = TournamentIcon.Add(root, "League", line.Right(330).Left(50).Place(46, 46));
        Box act = line.Right(160);
        card.m_ChallengeButton = root.AddButton(
            "Challenge",
            nameof(L.IET_Challenge),
            act.Inset(0, 4),
            card.OnClickChallenge,
            Tint.Green
        );
        card.m_ChallengeMax = root.AddText("Max", "", act, Theme.Small);
        // Over the button's corner, since the score takes the room beside it.
        card.m_DisTips = root.AddText("Discount", "", act.Top(18).Right(90).Move(8, 8), Theme.Tiny);
        return whole;
    }
}
