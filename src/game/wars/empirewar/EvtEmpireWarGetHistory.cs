/*
 * Requests union.warHistory and refills the caller's list in place, with the processing mask up
 * from construction until the reply arrives.
 */
namespace Vantor.Wars;

/// <summary>Asks for the guild's past wars, newest first.</summary>
public sealed class EvtEmpireWarGetHistory : CommonWWWEvent
{
    private readonly List<EmpireWarHistory> _list;
    private readonly Action mCallback;

    public EvtEmpireWarGetHistory(List<EmpireWarHistory> list, Action callback)
        : base("union.warHistory")
    {
        (_list, mCallback) = (list, callback);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        // Emptied before the code is checked, so a refused request leaves no earlier wars in the
        // list.
        _list.Clear();
        if (code != 0)
            return;
        foreach (JsonObject entry in RecvData.GetObjects("history"))
            _list.Add(EmpireWarHistory.Parse(entry));
        mCallback();
    }
}
