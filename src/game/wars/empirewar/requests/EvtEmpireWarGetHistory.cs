namespace Vantor.Wars;

/// <summary>Asks for the guild's past wars, newest first; the callback gets whether they came.</summary>
public sealed class EvtEmpireWarGetHistory : CommonWWWEvent
{
    private readonly List<EmpireWarHistory> _list;
    private readonly Action<bool> mCallback;

    public EvtEmpireWarGetHistory(List<EmpireWarHistory> list, Action<bool> callback)
        : base("union.warHistory") => (_list, mCallback) = (list, callback);

    public override void response(int code)
    {
        _list.Clear();
        if (code == 0)
            foreach (JsonObject entry in RecvData.GetObjects("history"))
                _list.Add(EmpireWarHistory.Parse(entry));
        mCallback(code == 0);
    }
}
