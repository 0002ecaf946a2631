namespace Vantor.Battle;

public sealed partial class FALeaderboard
{
    private const float RowHeight = 62;
    private const int LongestGuildName = 16;

    private TabStrip _tabs = null!;
    private ScrollList _list = null!;
    private SceneObject m_ReadyChallengeRoot = null!;
    private ScrollList _opponents = null!;
    private ThemeButton m_BtnReadyOrRefresh = null!;
    private UILabelEx _chances = null!;
    private UILabelEx _refill = null!;
    private UILabelEx _awardCountdown = null!;
    private bool _refreshLook;
    private RowMenu _rowMenu = null!;

    [Template("UI/Prefab/FALeaderboard")]
    private static void Layout(SceneObject root)
    {
        root.UseArt(ArtAreas.Arena);
        var window = root.Add<FALeaderboard>();
        ArenaHallPicture.AddHall(root);
        var frame = window.AddFrame(nameof(L.FA_NAME), 840, 604);
        frame.Close.Clicked = window.OnCloseClick;
        var body = frame.Body;
        var head = body.Top(Theme.TabHeight);
        window._tabs = root.AddTabs(
            "Tabs",
            head.Trim(right: 270),
            page => (page == 0 ? (Action)window.OnLeaderboardClick : window.OnRecentBattleClick)(),
            ("Btn-Leaderboard", nameof(L.IET_TAB_TOPPLAYERS)),
            ("Btn-RecentBattle", nameof(L.IET_TAB_BATTLELOG))
        );
        window.m_BtnReadyOrRefresh = root.AddButton(
            "Panel/Btn-ReadyOrRefresh",
            nameof(L.FA_READYCHALLENGE),
            head.Right(200),
            window.OnReadyOrRefreshClick
        );
        root.AddRoundButton(
            "Panel/Btn-Help",
            "question",
            head.Trim(right: 210).Right(48).Place(44, 44),
            window.OnHelpClick,
            Tint.Blue
        );
        var middle = body.Trim(top: Theme.TabHeight + 8, bottom: 120);
        window._list = root.AddList("Panel/List", middle, cell: new(middle.Width, RowHeight));
        window._list.EmptyNote.SetText(nameof(L.TK_NODATA));

        var ready = window.m_ReadyChallengeRoot = root.AddGroup("Panel/ReadyChallenge", middle);
        var cards = middle.Local.Trim(bottom: 40);
        window._opponents = ready.AddList("Opponents", cards, new(cards.Width / 3, cards.Height), horizontal: true);
        window._opponents.EmptyNote.SetText(nameof(L.IRT_NO_OPPONENT));
        var counts = middle.Local.Bottom(36).Columns(2, gap: 0);
        window._chances = ready.AddText("Chances", "", counts[0], Theme.Heading, Pivot.Left);
        window._refill = ready.AddText("Refill", "", counts[1], Theme.Body, Pivot.Right);

        var foot = body.Bottom(110);
        var award = foot.Top(40);
        root.AddText("Panel/AwardTitle", nameof(L.FA_RewardDay), award.Left(200), Theme.Heading, Pivot.Left);
        window._awardCountdown = root.AddText(
            "Panel/AwardCountdown",
            "",
            award.Trim(left: 210, right: 200),
            Theme.Body,
            Pivot.Left
        );
        var reward = root.AddButton(
            "Panel/Btn-GetReward",
            nameof(L.FA_GetRewardDay),
            award.Right(180),
            window.OnGetRewardClick,
            Tint.Orange
        );
        reward.Greyed = true;
        var buttons = foot.Bottom(60).Columns(2, 20).ToArray();
        var buy = root.AddPriceButton(
            "Panel/Btn-BuyTickets",
            nameof(L.IBT_ATTACKCHANCES),
            buttons[0],
            window.OnBuyTicketsClick
        );
        buy.Price.Set(Resource.RESOURCE_Diamond, PvPPredefinedData.Instance.buyDiamondCount);
        root.AddButton(
            "Panel/Btn-EditLayout",
            nameof(L.IBT_PVPArrange),
            buttons[1],
            window.OnEditLayoutClick,
            Tint.Blue,
            "swords"
        );
        window._rowMenu = new RowMenu(root, root.AddGroup("PopupPanel"), new(-90, 0, 0));
    }

    private void ShowView(bool board)
    {
        _list.Object.SetActive(board);
        m_ReadyChallengeRoot.SetActive(!board);
        if (board)
        {
            _tabs.Show(_interfaceState == InterfaceState.Leaderboard ? 0 : 1);
            SetBtnReadyOrRefreshStateReady();
            return;
        }
        // Neither list is shown, so neither tab is.
        _tabs.Show(-1);
        if (kManualRefreshOpponentInterval - (Time.Real - _opponentRequestTime) is var left and > 0)
            SetBtnReadyOrRefreshStateRefreshCooldown((float)left);
        else
            SetBtnReadyOrRefreshStateRefresh();
    }

    public void SetBtnReadyOrRefreshStateReady()
    {
        _refreshLook = false;
        m_BtnReadyOrRefresh.Tint = Tint.Green;
        m_BtnReadyOrRefresh.Greyed = false;
        m_BtnReadyOrRefresh.Caption.SetText(nameof(L.FA_READYCHALLENGE));
    }

    public void SetBtnReadyOrRefreshStateRefresh()
    {
        if (_refreshLook && !m_BtnReadyOrRefresh.Greyed)
            return;
        _refreshLook = true;
        m_BtnReadyOrRefresh.Tint = Tint.Yellow;
        m_BtnReadyOrRefresh.Greyed = false;
        m_BtnReadyOrRefresh.Caption.SetText(nameof(L.FA_REFRESHOPPONENT));
    }

    public void SetBtnReadyOrRefreshStateRefreshCooldown(float cooldown)
    {
        m_BtnReadyOrRefresh.Greyed = true;
        m_BtnReadyOrRefresh.Caption.Text = $"{L.FA_REFRESHOPPONENT} {QVUtility.ConvertToString((int)cooldown)}";
    }

    private static string GuildName(string? name) =>
        name is { Length: > LongestGuildName } ? name[..LongestGuildName] + "..." : name ?? "";

    /// <summary>The badge of the rank segment, a medal for the first three, and the name, guild and score.</summary>
    private static void FillRow(SceneObject card, FALeaderboardData row, Box line)
    {
        card.AddIcon("RankIcon", FARank.Badge(row.mRank), line.Left(line.Height));
        if (row.mRank is >= 1 and <= 3)
            card.AddIcon("RankMedal", $"V2-IconMedal{row.mRank}", line.Move(line.Height, 0).Left(line.Height * 0.8f));
        card.AddText("Rank", $"{row.mRank}", line.Trim(left: line.Height * 1.9f).Left(56), Theme.Heading);
    }

    private SceneObject AddBoardCard(FALeaderboardData row, bool self)
    {
        int count = _list.Content.ChildCount;
        string surface =
            self ? "row-green"
            : count % 2 == 1 ? "row-gray"
            : "card";
        SceneObject? card = null;
        card = _list.Content.AddCard("FALeaderboardCard", _list.Cell, surface, () => _rowMenu.At(card!).Init(row));
        var line = _list.Cell.Inset(10, 4);
        FillRow(card, row, line);
        var text = line.Trim(left: line.Height * 1.9f + 64, right: 250);
        card.AddText("PlayerName", "", text.Top(text.Height * 0.55f), Theme.Heading, Pivot.Left).Text = row.mPlayerName;
        card.AddText("Segment", FARank.Title(row.mRank), text.Bottom(text.Height * 0.45f), Theme.Small, Pivot.Left);
        if (row.Empire is not null)
            card.AddPrice("EmpireName", line.Right(240).Move(-100, 0).Place(140, 24), Pivot.Left, Theme.Small)
                .Set($"ES{row.mEmpireBanner}", GuildName(row.mEmpireName));
        int change = row.mSRank - row.mRank;
        string name =
            change > 0 ? "RankChangeInc"
            : change < 0 ? "RankChangeDec"
            : "RankChangeEqual";
        var changed = card.AddText(name, change == 0 ? "=" : $"{Math.Abs(change)}", line.Right(60), Theme.Body);
        changed.Color =
            change > 0 ? Theme.Good
            : change < 0 ? Theme.Bad
            : Theme.FadedInk;
        card.AddPrice("Score", line.Right(180).Move(-70, 0).Place(110, 30), Pivot.Right, Theme.Body)
            .Set("trophy", $"{row.mScore}");
        return card;
    }

    /// <summary>Two rows of gap where the ranks jump, with one line of dots across the middle of them.</summary>
    private void AddInterval()
    {
        var cell = _list.Cell;
        _list
            .Content.AddGroup("FALeaderboardIntervalCard")
            .AddText("Dots", "...", cell with { Y = cell.Y - cell.Height / 2 }, Theme.Heading);
        _list.Content.AddGroup("FALeaderboardIntervalCard");
    }

    private void AddRecentCard(FARecentBattleData row)
    {
        string surface = row.mScore > 0 ? "row-green" : "row-red";
        SceneObject? card = null;
        card = _list.Content.AddCard("FARecentBattleCard", _list.Cell, surface, () => _rowMenu.At(card!).Init(row));
        var line = _list.Cell.Inset(10, 4);
        card.AddIcon("TypeIcon", row.mIsDefender ? "V2-Shield" : "V2-Train", line.Left(line.Height));
        var text = line.Trim(left: line.Height + 12, right: 300);
        card.AddText("PlayerName", "", text.Top(text.Height * 0.55f), Theme.Heading, Pivot.Left).Text = row.mPlayerName;
        card.AddText("EmpireName", "", text.Bottom(text.Height * 0.45f), Theme.Small, Pivot.Left).Text = GuildName(
            row.mEmpireName
        );
        card.AddPrice("ChangeScore", line.Right(280).Left(130), Pivot.Right, Theme.Body)
            .Set("trophy", row.mScore > 0 ? $"+{row.mScore}" : $"{row.mScore}");
        long age = QVGlobal.ServerTimeStamp - row.mTime;
        card.AddText("Time", "", line.Right(140), Theme.Small, Pivot.Right).Text =
            age > 4 ? QVUtility.ConvertToString((int)age) : L.CT_RIGHTNOW;
    }

    private void AddOpponentCard(FALeaderboardData row)
    {
        var cell = _opponents.Cell;
        SceneObject? card = null;
        card = _opponents.Content.AddCard(
            $"FAOpponentCard{_opponents.Content.ChildCount}",
            cell,
            clicked: () => _rowMenu.At(card!).Init(row)
        );
        var inner = cell.Inset(12);
        card.AddIcon("RankIcon", FARank.Badge(row.mRank), inner.Top(96));
        if (row.mRank is >= 1 and <= 3)
            card.AddIcon("RankMedal", $"V2-IconMedal{row.mRank}", inner.Top(96).Left(44).Top(44));
        var lines = inner.Trim(top: 100, bottom: 64).Rows(4, 2).ToArray();
        card.AddText("RankDesp", FARank.Title(row.mRank), lines[0], Theme.Small);
        card.AddText("PlayerName", "", lines[1], Theme.Heading).Text = row.mPlayerName;
        card.AddText("Rank", $"#{row.mRank}", lines[2], Theme.Body);
        card.AddPrice("Score", lines[3], Pivot.Center, Theme.Body).Set("trophy", $"{row.mScore}");
        card.AddButton(
            "Btn-Attack",
            nameof(L.IBT_ATTACK),
            inner.Bottom(56),
            () => OnAttackClick(row.mPlayerGUID),
            Tint.Red,
            "swords"
        );
    }

    /// <summary>The menu of a listed player, made on the first tap of a row.</summary>
    public PopupMenu Menu => _rowMenu.Menu;

    public void HidePopup() => _rowMenu.Hide();
}
