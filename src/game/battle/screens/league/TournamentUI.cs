using System.Collections;

namespace Vantor.Battle;

/// <summary>
/// The league: the player's tier with its bonus and the next one's, the season's time left, the tiers passed, and the
/// ranking of one tier. It is destroyed on close and made afresh on the next opening.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class TournamentUI : WyxUIBase
{
    private const float RedrawPause = 1;
    private const int TopTier = 27;

    private static TournamentUI? _instance;

    private SceneObject detailObject = null!;
    private SceneObject contentObject = null!;
    private SceneObject loadObject = null!;
    private TournamentPop popObject = null!;
    private UILabelEx curTourName = null!;
    private TournamentIcon curIcon = null!;
    private PriceTag curGold = null!;
    private PriceTag curFood = null!;
    private UILabelEx endLeftTime = null!;
    private UILabelEx nextTourName = null!;
    private TournamentIcon nextIcon = null!;
    private PriceTag nextGold = null!;
    private PriceTag nextFood = null!;
    private ScrollList nextGrid = null!;
    private SceneObject nextNormalPart = null!;
    private SceneObject nextTopPart = null!;
    private TournamentIcon topIcon = null!;
    private ThemeButton btnBack = null!;
    private UILabelEx LblTourLevelTips = null!;
    private ScrollList detailPanel = null!;
    private PriceTag LblMaxFood = null!;
    private PriceTag LblMaxGlod = null!;
    private UILabelEx _bonusTitle = null!;
    private TournamentDetailCard[] _groups = [];
    private float time;
    private RowMenu _rowMenu = null!;

    public int mCurDisplayTroumentRank;

    public static TournamentUI? instance => WyxUIUtility.GetWindow(ref _instance);
    public static bool isDisplay => _instance.Alive();

    /// <summary>The tier whose ranking the window shows; the player's own while it shows none.</summary>
    public static int ShownTier => _instance.OrNull()?.mCurDisplayTroumentRank ?? Me.mTournamentRank;

    private static MePlayerData Me => VZPlayerManager.Me;
    private static TournamentAssets Table => TournamentAssets.Instance;
    private static int EntryHonour => GameSettingAssets.Instance.LeagueBattleAPLimit;

    /// <summary>The league badge of the village.</summary>
    public static void OpenFromVillage()
    {
        if (!Table.isOpen)
            PopupTips.Push(L.MSG_NotOpenYet);
        else if (Me.GetAcheivePoint() < EntryHonour)
            instance?.DisplayEmpty(0);
        else
            instance?.DisplayNormal(Me.mTournamentRank, isSelf: true, needUpdate: true);
    }

    public void DisplayNormal(int leagueIndex, bool isSelf, bool needUpdate)
    {
        Open(closeOther: true);
        detailObject.SetActive(false);
        btnBack.Object.SetActive(false);
        popObject.Hide();
        HidePopup();
        loadObject.SetActive(needUpdate);
        contentObject.SetActive(!needUpdate);
        if (needUpdate)
            GetTournament(leagueIndex, isSelf);
    }

    public static void GetTournament(int rankIndex, bool isSelf) =>
        _ = new EvtGetLeagueLeadboard(
            rankIndex,
            isSelf,
            (code, ranking, tier) => Answered(code, ranking, tier, isSelf, rankIndex)
        );

    public void DisplayEmpty(int retCode)
    {
        ShowExplanation(back: false);
        LblTourLevelTips.Text =
            retCode == -1 ? L.DAILY_TourNotStart
            // Enough honour and no rank yet: the first league battle gives one.
            : Me.GetAcheivePoint() >= EntryHonour ? L.DAILY_TournamentJoinTips
            : string.Format(L.IRT_LeagueError02, EntryHonour);
    }

    public void DisplayDetail()
    {
        ShowExplanation(back: true);
        LblTourLevelTips.Text = L.DAILY_TournamentLevelTips;
    }

    public void DisplayContent()
    {
        loadObject.SetActive(false);
        contentObject.SetActive(true);
    }

    public void DisplayNormalInfo()
    {
        int tier = Me.mTournamentRank;
        var ranking = VZPlayerManager.instance.mTournamentRankData;
        if (tier == 0 || ranking.Count == 0)
        {
            DisplayEmpty(0);
            return;
        }
        DisplayContent();
        curIcon.SetIcon(tier);
        curTourName.Text = $"{L.DAILY_TourCur} {TournamentAssets.GetRankText(tier)}";
        SetBonus(curGold, curFood, tier);

        int last = Math.Min(TopTier, Table.tournamentData.Count - 1);
        bool top = tier >= last;
        nextNormalPart.SetActive(!top);
        nextTopPart.SetActive(top);
        if (top)
            topIcon.SetIcon(last);
        else
        {
            nextIcon.SetIcon(tier + 1);
            nextTourName.Text = $"{L.DAILY_TourNext} {TournamentAssets.GetRankText(tier + 1)}";
            SetBonus(nextGold, nextFood, tier + 1);
        }
        WriteTimeLeft();

        List<(int Tier, bool Best)> ladder = [];
        if (tier < last)
            ladder.Add((last, true));
        for (int passed = tier; passed >= 1; passed--)
            ladder.Add((passed, false));
        nextGrid.Fill(ladder, AddLevelCard);
        HidePopup();
        detailPanel.Fill(ranking, AddRankRow);
        if (Me.mTournamentOldRank < tier)
            DisplayLevelPop();
    }

    /// <summary>Shows the promotion once: whoever shows it first, this window or the result screen, marks it shown.</summary>
    public void DisplayLevelPop()
    {
        popObject.PopUp(Me.mTournamentOldRank, Me.mTournamentRank);
        Me.mTournamentOldRank = Me.mTournamentRank;
    }

    /// <summary>A tap on a ranking row; a card left over from a closed window opens nothing.</summary>
    internal static void OnShowPopup(SceneObject owner, TournamentRankData row)
    {
        if (_instance.OrNull() is { } window && IsOpenedUI(window))
            window._rowMenu.At(owner).Init(row);
    }

    /// <summary>The menu of a listed player, made on the first tap of a row.</summary>
    public PopupMenu Menu => _rowMenu.Menu;

    public void HidePopup() => _rowMenu.Hide();

    public void OnClickBack() => DisplayNormal(0, isSelf: false, needUpdate: false);

    public void OnClickInfo() => DisplayDetail();

    /// <summary>Leaves for the league's own battle, led by the arrow: the battle button, then the chooser's league button.</summary>
    public void OnClickGo()
    {
        OnCloseClick();
        TaskGuide.Run(StartLeagueBattleGuide());
    }

    private static IEnumerator StartLeagueBattleGuide()
    {
        yield return TaskGuide.ClickButton(GuidePaths.BattleMode);
        yield return TaskGuide.ClickButton(GuidePaths.LeagueButton);
    }

    public void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.League, keepCurrentWindow: true);

    public void OnCloseClick()
    {
        Close(immediately: true);
        Object.Destroy();
    }

    public void OnClickLevelUpPopClose() => popObject.Hide();

    /// <summary>The ranking's answer, which changes nothing once the window is gone.</summary>
    internal static void Answered(int code, List<TournamentRankData?>? ranking, int tier, bool isSelf, int asked)
    {
        if (_instance.OrNull() is not { } window || !IsOpenedUI(window))
            return;
        if (code != 0)
        {
            window.DisplayEmpty(code);
            return;
        }
        if (ranking!.Count > 0)
        {
            window.mCurDisplayTroumentRank = tier;
            window.DisplayNormalInfo();
        }
        else if (!isSelf && asked != Me.mTournamentRank)
        {
            ReplyTips.Success(L.DAILY_TournamentRankEmpty);
            window.DisplayContent();
        }
        else
            window.DisplayEmpty(0);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        WriteTimeLeft();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    protected override void Update()
    {
        if ((time += Time.Delta) <= RedrawPause)
            return;
        time = 0;
        WriteTimeLeft();
    }

    private void WriteTimeLeft()
    {
        long end = VZPlayerManager.instance.TournamentEndTime;
        long left = end - QVGlobal.ServerTimeStamp;
        if (end == -1)
            endLeftTime.Text = L.DAILY_TourNotStart;
        // A season over asks for the next one's end, as the rankings' countdowns do, and shows it once it comes.
        else if (left <= 0)
            QVGameManager.instance.NeedUpdateAwardTime();
        else
            endLeftTime.Text = $"{L.DAILY_TournamentLeftTime} {QVUtility.ConvertToString((int)left)}";
    }

    private void ShowExplanation(bool back)
    {
        Open(closeOther: true);
        btnBack.Object.SetActive(back);
        HidePopup();
        contentObject.SetActive(false);
        loadObject.SetActive(false);
        detailObject.SetActive(true);
        popObject.Hide();
        ShowGroupBonus(Groups);
    }

    /// <summary>The victory bonus of a group's best tier, named, with its card marked.</summary>
    private void ShowGroupBonus(int group)
    {
        int tier = Math.Min(TournamentDetailCard.BestTier(group), Table.tournamentData.Count - 1);
        _bonusTitle.Text = string.Format(L.DAILY_TournamentBounse, TournamentAssets.GetRankText(tier));
        SetBonus(LblMaxGlod, LblMaxFood, tier, real: true);
        foreach (TournamentDetailCard card in _groups)
            card.Select(group);
    }

    private static void SetBonus(PriceTag gold, PriceTag food, int tier, bool real = false)
    {
        int most = Table.tournamentData.ElementAtOrDefault(tier)?.MaxGoldReward ?? 0;
        float extra = Table.foodPrecent * most;
        gold.Set("gold", $"{most:N0}");
        food.Set("food", real ? $"{extra:#,0.##}" : $"{(int)extra:N0}");
    }

    private static void Forget() => _instance = null;
}
