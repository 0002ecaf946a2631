namespace Vantor.Guild;

/// <summary>
/// A ranked player: rank and its change, portrait, name, guild, league and honour. In the challenge window it also
/// offers the challenge, where the mode allows one against this player.
/// </summary>
public sealed class PlayerTopCardUI : Component
{
    /// <summary>The list holds no challenges, holds some that the player cannot make now, or lets the player challenge.</summary>
    public const int NoChallenge = 0;
    public const int ChallengeClosed = 1;
    public const int CanChallenge = 2;

    private const int PortraitSize = 50;
    private const int Medals = 3;
    private const int FixedPrice = 0;

    private Image _background = null!;
    private UILabelEx m_Rank = null!;
    private Image m_Medal = null!;
    private SceneObject m_RankRiseIcon = null!;
    private UILabelEx m_RankRiseLabel = null!;
    private SceneObject m_RankFallIcon = null!;
    private UILabelEx m_RankFallLabel = null!;
    private SceneObject m_RankKeepIcon = null!;
    private Image m_Logo = null!;
    private UILabelEx _name = null!;
    private UILabelEx _level = null!;
    private UILabelEx m_EmpireName = null!;
    private Image _banner = null!;
    private PriceTag _honour = null!;
    private TournamentIcon tournmentIcon = null!;
    private ThemeButton? m_ChallengeButton;
    private UILabelEx m_ChallengeMax = null!;
    private UILabelEx m_DisTips = null!;

    /// <summary>The card belongs to the challenge window.</summary>
    public bool isNewChallenge;

    public PlayerRankData? mData { get; private set; }

    public void Init(PlayerRankData data, int mode, int index)
    {
        mData = data;
        bool medal = data.Rank is >= 1 and <= Medals;
        m_Rank.Text = medal ? "" : $"{data.Rank}";
        m_Medal.SpriteName = medal ? $"V2-IconMedal{data.Rank}" : null;
        m_Medal.Object.SetActive(medal);
        ShowChange(data.Rank, data.OldRank);
        LogoData.SetLogoDataIcon(m_Logo, data.LogoID, PortraitSize);
        _name.Text = data.NickName;
        _level.Text = QVUtility.ConvertExp2LevelStr(data.Exp);
        bool guild = !string.IsNullOrEmpty(data.UnionID);
        (_banner.SpriteName, m_EmpireName.Text) = guild ? ($"ES{data.BannerId}", data.UnionName ?? "") : (null, "");
        _honour.Set("trophy", $"{data.ReputationPoint:N0}");
        tournmentIcon.SetIcon(data.League);

        m_ChallengeButton?.Object.SetActive(false);
        m_ChallengeMax.Text = m_DisTips.Text = "";
        bool own = data.UID == VZPlayerManager.Me.GUID;
        _background.SpriteName =
            own ? "row-green"
            : index % 2 == 0 ? "card"
            : "row-gray";
        if (own || m_ChallengeButton is null || !isNewChallenge || mode <= NoChallenge || !data.IsChallengeAvailable)
            return;
        if (!GameSettingAssets.HasToggleS(GameSettingAssets.STCserverRule1))
            return;
        // TODO(guild): a ranked player of the player's own guild is marked "Ally", once there are guilds.
        if (!data.CanBeAttacked)
            m_ChallengeMax.Text = L.IET_ChallengeMax;
        else if (mode == CanChallenge)
        {
            m_ChallengeButton.Object.SetActive(true);
            if (VZPlayerManager.instance.GetChallengeDiscount() is { } sale)
                m_DisTips.Text =
                    sale.discountType != FixedPrice
                        ? string.Format(L.DAILY_ChallengeTips, (sale.discountValue / 10f).ToString("G1"))
                        : string.Format(L.DAILY_ChallengeBuyTipFix, sale.discountValue);
        }
    }

    // TODO(guild): in the guild window's rankings its own menu opens, once that window hosts one.
    public void OnClick()
    {
        if (mData is { } row && isNewChallenge)
            ChallengeBattleUI.OnShowPopup(Object, row);
    }

    public void OnDrag() => ChallengeBattleUI.instance?.HidePopup();

    public void OnClickChallenge()
    {
        if (mData is { } row)
            EvtBattleChallenge.TryStart(row.UID, single: row is not ChallengeRankData);
    }

    private void ShowChange(int rank, int old)
    {
        bool kept = old == -1 || old == rank;
        m_RankKeepIcon.SetActive(kept);
        m_RankRiseIcon.SetActive(!kept && rank < old);
        m_RankFallIcon.SetActive(!kept && rank > old);
        (m_RankRiseLabel.Text, m_RankFallLabel.Text) = ($"{old - rank}", $"{rank - old}");
    }

    [Template("UI/Prefab/PlayerTopCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<PlayerTopCardUI>();
        card.isNewChallenge = true;
        Box whole = (0, 0, 720, 64);
        card._background = root.AddImage("Background", "card", whole);
        root.OnClick(whole.Size, card.OnClick);
        Box line = whole.Inset(10, 4);
        card.m_Medal = root.AddIcon("Medal", null, line.Left(48));
        card.m_Rank = root.AddText("Rank", "", line.Left(48), Theme.Heading);
        Box change = line.Move(52, 0).Left(34);
        card.m_RankKeepIcon = root.AddIcon("Keep", "minus", change.Place(20, 20)).Object;
        card.m_RankRiseIcon = Change(root, "Rise", "arrow-up", change, out card.m_RankRiseLabel);
        card.m_RankFallIcon = Change(root, "Fall", "arrow-down", change, out card.m_RankFallLabel);
        card.m_Logo = root.AddIcon("Logo", null, line.Move(94, 0).Left(52));
        card._level = root.AddText("Level", "", line.Move(94, -18).Left(22).Place(22, 18), Theme.Tiny);
        Box text = line.Trim(left: 154, right: 330);
        card._name = root.AddName("Name", text.Top(28), Theme.Body);
        card._banner = root.AddIcon("Banner", null, text.Bottom(22).Left(20));
        card.m_EmpireName = root.AddName("Empire", text.Bottom(22).Trim(left: 24), Theme.Small);
        card.tournmentIcon = TournamentIcon.Add(root, "League", line.Right(330).Left(50).Place(46, 46));
        card._honour = root.AddPrice("Honour", line.Right(276).Left(110), Pivot.Left, Theme.Body);
        Box act = line.Right(160);
        card.m_ChallengeButton = root.AddButton(
            "Challenge",
            nameof(L.IET_Challenge),
            act.Inset(0, 4),
            card.OnClickChallenge,
            Tint.Green
        );
        card.m_ChallengeMax = root.AddText("Max", "", act, Theme.Small);
        card.m_DisTips = root.AddText("Discount", "", line.Right(160).Move(-168, 0).Right(80), Theme.Tiny);
    }

    private static SceneObject Change(SceneObject root, string name, string icon, Box box, out UILabelEx label)
    {
        SceneObject group = root.AddGroup(name, box);
        group.AddIcon("Icon", icon, box.Local.Top(box.Height * 0.55f));
        label = group.AddText("Label", "", box.Local.Bottom(box.Height * 0.45f), Theme.Tiny);
        return group;
    }
}
