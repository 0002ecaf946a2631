namespace Vantor.Wars;

/// <summary>Asks for a page of a past war's raids and the players they name; the callback gets the code, the war and the page's start.</summary>
public sealed class EvtEmpireWarHisLog : CommonWWWEvent
{
    private readonly EmpireWarData _data;
    private readonly EmpireWarHistory _history;
    private readonly int _begin;
    private readonly Action<int, EmpireWarHistory, int> _cb;

    public EvtEmpireWarHisLog(
        EmpireWarData data,
        EmpireWarHistory history,
        Action<int, EmpireWarHistory, int> callback,
        int begin
    )
        : base("union.warDetail")
    {
        (_data, _history, _cb, _begin) = (data, history, callback, begin);
        AddData("match_id", history.matchID);
        if (begin > 0)
            AddData("begin", begin);
    }

    public override void response(int code)
    {
        if (_begin == 0)
        {
            _data.mHisLogs.Clear();
            _data.mHisPlayer.Clear();
        }
        if (code != 0)
        {
            _cb(code, _history, _begin);
            return;
        }
        // Each page numbers its players from 0; the logs must point into the whole list.
        int known = _begin > 0 ? _data.mHisPlayer.Count : 0;
        foreach (JsonObject entry in RecvData.GetObjects("battles"))
        {
            EWLog log = EWLog.Parse(entry);
            (log.attacker, log.defender) = (log.attacker + known, log.defender + known);
            _data.mHisLogs.Add(log);
        }
        foreach (JsonObject entry in RecvData.GetObjects("players"))
            _data.mHisPlayer.Add(EWHistoryLogPlayer.Parse(entry));
        _data.DropUnknownHistoryLogs();
        _cb(code, _history, _begin);
    }
}
