namespace Vantor.Battle;

/// <summary>
/// The colosseum's board and the player's recent arena battles, in one list: their rows, and the ranking's request,
/// asked again once what is held is a minute old.
/// </summary>
internal sealed class ArenaBoardPages : IWindowPage<FALeaderboard.InterfaceState>
{
    private const float kAutoRequestColosseoDataInterval = 60;
    private const float RowHeight = 62;
    private const int LongestGuildName = 16;
    private const float ChangeColumn = 60;
    private const float ScoreColumn = 120;
    private const float GuildColumn = 160;
    private const float ColumnGap = 10;

    private readonly FALeaderboard _window;
    private readonly ScrollList _list;
    private double _leaderboardRequestTime;

    public ArenaBoardPages(FALeaderboard window, SceneObject root, Box middle)
    {
        _window = window;
        _list = root.AddList("Panel/List", middle, cell: new(middle.Width, RowHeight));
        _list.EmptyNote.SetText(nameof(L.TK_NODATA));
    }

    public void Enter(FALeaderboard.InterfaceState page) => _list.Object.SetActive(true);

    public void Close() => _list.Object.SetActive(false);

    /// <summary>After an arena battle the ranking is due at once.</summary>
    public void ForgetRequest() => _leaderboardRequestTime = double.MinValue;

    public void Request(bool refreshInterface)
    {
        if (FAData.sLeaderboardData is null || Time.Real - _leaderboardRequestTime >= kAutoRequestColosseoDataInterval)
        {
            _list.Fill(Array.Empty<int>(), _ => { });
            if (_window.TakeTurn(ref _leaderboardRequestTime))
                _ = new EvtRequireColosseoData(code =>
                {
                    FALeaderboard.Unlock();
                    if (code == 0)
                        _window.SetupInterface();
                });
        }
        else if (refreshInterface)
            _window.SetupInterface();
    }

    public void FillRecent() => _list.Fill(FAData.sRecentBattleData ?? [], AddRecentCard);

    /// <summary>Separators stand where the ranks jump, and the list opens at the player's own row.</summary>
    public void FillBoard()
    {
        SceneObject? own = null;
        int last = 0;
        _list.Content.DestroyChildren();
        foreach (var row in FAData.sLeaderboardData ?? [])
        {
            if (Jumps(last, row.mRank))
                AddInterval();
            bool self = row.mPlayerGUID == VZPlayerManager.Me.GUID;
            var card = AddBoardCard(row, self);
            own = self ? card : own;
            last = row.mRank;
        }
        _list.Refresh();
        if (own is not null)
            _list.Scroll.CenterOn(own);
    }

    /// <summary>Whether ranks are missing between a row and the one before it (0 before the first).</summary>
    public static bool Jumps(int last, int rank) => rank != last + 1;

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
        card = _list.Content.AddCard("FALeaderboardCard", _list.Cell, surface, () => _window.MenuAt(card!).Init(row));
        var line = _list.Cell.Inset(10, 4);
        FillRow(card, row, line);
        // From the right: the change, the score, then the guild, each in a column of its own, so that a long name
        // shrinks in its column rather than running under the trophy.
        var change = line.Right(ChangeColumn);
        var score = line.Trim(right: ChangeColumn + ColumnGap).Right(ScoreColumn);
        var guild = line.Trim(right: ChangeColumn + ScoreColumn + 2 * ColumnGap).Right(GuildColumn);
        float taken = row.Empire is null ? score.Width : score.Width + guild.Width + ColumnGap;
        var text = line.Trim(left: line.Height * 1.9f + 64, right: change.Width + taken + 2 * ColumnGap);
        card.AddText("PlayerName", "", text.Top(text.Height * 0.55f), Theme.Heading, Pivot.Left).Text = row.mPlayerName;
        card.AddText("Segment", FARank.Title(row.mRank), text.Bottom(text.Height * 0.45f), Theme.Small, Pivot.Left);
        if (row.Empire is not null)
            card.AddPrice("EmpireName", guild.Place(guild.Width, 24), Pivot.Left, Theme.Small)
                .Set($"ES{row.mEmpireBanner}", GuildName(row.mEmpireName));
        int rise = row.mSRank - row.mRank;
        string name =
            rise > 0 ? "RankChangeInc"
            : rise < 0 ? "RankChangeDec"
            : "RankChangeEqual";
        var changed = card.AddText(name, rise == 0 ? "=" : $"{Math.Abs(rise)}", change, Theme.Body);
        changed.Color =
            rise > 0 ? Theme.Good
            : rise < 0 ? Theme.Bad
            : Theme.FadedInk;
        card.AddPrice("Score", score.Place(score.Width, 30), Pivot.Right, Theme.Body).Set("trophy", $"{row.mScore}");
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
        card = _list.Content.AddCard("FARecentBattleCard", _list.Cell, surface, () => _window.MenuAt(card!).Init(row));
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
}
