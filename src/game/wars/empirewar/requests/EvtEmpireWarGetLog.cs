namespace Vantor.Wars;

/// <summary>Asks for a page of the running war's raids, with both sides' totals; the callback gets the code and the page's start.</summary>
public sealed class EvtEmpireWarGetLog : CommonWWWEvent
{
    private readonly EmpireWarData _data;
    private readonly int _begin;
    private readonly Action<int, int> _cb;

    /// <param name="begin">How many logs are held; 0 starts the list again.</param>
    public EvtEmpireWarGetLog(EmpireWarData data, Action<int, int> callback, int begin)
        : base("union.warLog")
    {
        (_data, _cb, _begin) = (data, callback, begin);
        if (begin > 0)
            AddData("begin", begin);
    }

    public override void response(int code)
    {
        if (_begin == 0)
            _data.mLogs.Clear();
        if (code != 0)
        {
            _cb(code, _begin);
            return;
        }
        foreach (JsonObject side in RecvData.GetObjects("unions"))
        {
            EmpireWarUnion union = _data.CheckIsMyUnion(side.GetInt("id")) ? _data.myUnion : _data.enemyUnion;
            union.SetDestruction(side.GetDouble("destroy"));
            union.currentStar = side.GetInt("star");
            union.currentScore = side.GetInt("score");
        }
        foreach (JsonObject entry in RecvData.GetObjects("battles"))
            _data.mLogs.Add(EWLog.Parse(entry));
        _cb(code, _begin);
    }
}
