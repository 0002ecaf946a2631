/*
 * Shows a war's battle log as a list of cards under both guilds' totals. Both Init overloads and a
 * change of sorting go through InternalInit, which clears the list, sorts all logs held so far and
 * starts the cards from the first. Asking for more requests the logs after those held; the answer
 * lands in OnGotHistoryLog, which sorts the new ones if needed and adds cards from there. A null
 * _historyData stands for the running war, and a reply for a different war is dropped.
 */
namespace Vantor.Wars;

/// <summary>The battle log of the running war or of a past one: both sides' totals, two orders, pages of 30.</summary>
public sealed partial class EWDetailUI : WyxUIBase
{
    public const float CardWidth = 724;
    public const float CardHeight = 83;

    public EWBattleLogCardUI mDetailCardPrefab = null!;
    public SceneObject mEmptyInfo = null!;
    public ScrollPanel mRoot = null!;
    public SceneObject mCards = null!;
    public GuildSide ourHeader = null!;
    public GuildSide opHeader = null!;
    public EmpireWarHistory? _historyData;
    public EWLog.SortMode _sortMode = EWLog.SortMode.ByTimeDesc;

    private EmpireWarData _data = null!;
    private float _listTop;

    /// <summary>What every card of the list shares.</summary>
    public sealed record CommonData(EmpireWarData data, bool isHistory);

    public static EmpireWarData? Data => EWCityManager.Data;

    public bool IsHistory => _historyData != null;

    public void Init(EmpireWarData data) => InternalInit(data, null);

    public void Init(EmpireWarData data, EmpireWarHistory history) => InternalInit(data, history);

    public void OnLoadMoreClick(SceneObject sender)
    {
        sender.Destroy();
        // The number of logs held is the index of the first one wanted: with 30 held, at 0 to 29,
        // the request begins at 30.
        int begin = _data.GetLogs(IsHistory).Count;
        if (_historyData is { } history)
            _ = new EvtEmpireWarHisLog(
                _data,
                history,
                ProcessingMask.Until<int, EmpireWarHistory, int>(OnGotHistoryLog),
                begin
            );
        else
            _ = new EvtEmpireWarGetLog(_data, ProcessingMask.Until<int, int>(OnGotCurrentLog), begin);
    }

    /// <summary>Whether a page of logs came; a refusal is tipped with its code.</summary>
    public static bool LogArrived(int code)
    {
        if (code != 0)
            PopupTips.Push($"{L.CW_EWLogGetError}{code}");
        return code == 0;
    }

    public void OnGotCurrentLog(int code, int begin) => OnGotHistoryLog(code, null, begin);

    public void OnGotHistoryLog(int code, EmpireWarHistory? history, int begin)
    {
        // LogArrived comes first, so a failure is tipped even if the window has gone. A reply with
        // begin 0 is passed over because InternalInit draws the list from the start itself.
        if (!LogArrived(code) || !this.Alive() || history != _historyData || begin == 0 || !IsOpenedUI(this))
            return;
        List<EWLog> logs = _data.GetLogs(IsHistory);
        if (_sortMode != EWLog.SortMode.ByTimeDesc)
            SortNewLogs(logs, begin);
        CardCreator.EmpireLog.Begin(this, _data, IsHistory, begin);
    }

    public void SortNewLogs(List<EWLog> logs, int begin)
    {
        if (begin >= logs.Count)
            return;
        // Sorting just the tail keeps the list in step with the cards already made: with 45 logs
        // and begin 30, entries 30 to 44 are reordered among themselves.
        List<EWLog> fresh = logs.GetRange(begin, logs.Count - begin);
        fresh.StableSort(GetSorter());
        for (int i = 0; i < fresh.Count; i++)
            logs[begin + i] = fresh[i];
    }

    public Comparison<EWLog> GetSorter() => EWLog.Sorter(_sortMode, _data, IsHistory);

    public void OnClickSortByTimeDesc(bool isCheck) => ChangeSort(isCheck, EWLog.SortMode.ByTimeDesc);

    public void OnClickSortByAttacker(bool isCheck) => ChangeSort(isCheck, EWLog.SortMode.ByUnionAndAttacker);

    private void ChangeSort(bool isCheck, EWLog.SortMode mode)
    {
        // Choosing the order already in use must not rebuild the list, which would throw the
        // reader back to its top.
        if (!isCheck || mode == _sortMode)
            return;
        _sortMode = mode;
        InternalInit(_data, _historyData);
    }

    private void InternalInit(EmpireWarData data, EmpireWarHistory? history)
    {
        _data = data;
        // Card making stops before the old cards are destroyed, so that an earlier run cannot go
        // on filling the emptied list.
        CardCreator.Stop();
        mCards.DestroyChildren();
        mCards.LocalPosition = mCards.LocalPosition with { Y = _listTop - CardHeight / 2 };
        mRoot.ResetPosition();
        Open(closeOther: false);
        if (history != null)
            data.DropUnknownHistoryLogs();
        List<EWLog> logs = data.GetLogs(history != null);
        // GetSorter reads IsHistory, which depends on this field, so it must be set before the
        // sort. The lines above go by the parameter because the field may still hold the war shown
        // before.
        _historyData = history;
        logs.StableSort(GetSorter());
        if (EWCityManager.instance.OrNull() is { } map)
            map.mMatchID = history?.matchID ?? "";
        _sortTabs.Show(_sortMode == EWLog.SortMode.ByTimeDesc ? 0 : 1);
        mEmptyInfo.SetActive(logs.Count == 0);
        if (logs.Count > 0)
            CardCreator.EmpireLog.Begin(this, data, history != null, 0);
        if (history == null)
        {
            Show(
                ourHeader,
                data.myUnion.currentStar,
                data.myUnion.currentScore,
                data.myUnion.currentDP,
                data.myUnion.unionName,
                data.myUnion.unionIcon
            );
            Show(
                opHeader,
                data.enemyUnion.currentStar,
                data.enemyUnion.currentScore,
                data.enemyUnion.currentDP,
                data.enemyUnion.unionName,
                data.enemyUnion.unionIcon
            );
        }
        else
        {
            (string guild, int banner) = data.OurGuild();
            Show(ourHeader, history.our_star, history.our_score, history.our_destroy, guild, banner);
            Show(opHeader, history.op_star, history.op_score, history.op_destroy, history.op_name, history.op_flag);
        }
    }

    /// <summary>One side's totals above the list.</summary>
    private static void Show(GuildSide side, int stars, int points, double destruction, string guild, int banner)
    {
        // Score comes before destruction in this method's parameters but after it in ShowResult.
        side.ShowResult(stars, destruction, points);
        side.ShowGuild(guild, banner);
    }
}
