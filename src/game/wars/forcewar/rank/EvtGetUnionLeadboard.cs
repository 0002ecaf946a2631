namespace Vantor.Wars;

/// <summary>The guilds of one force, best first, by the medals their members won in the force war.</summary>
public sealed class EvtGetUnionLeadboard : CommonWWWEvent
{
    private readonly Action<bool, List<UnionRankData>?> _callback;

    public EvtGetUnionLeadboard(QVObjectID forceID, Action<bool, List<UnionRankData>?> callback)
        : base("union.getUnionLeadboard")
    {
        _callback = callback;
        AddData("power_id", (int)forceID - (int)QVObjectID.FCID_BASE);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code != 0)
        {
            PopupTips.Push(L.CW_GetUnionLeadboardError);
            Answer(false, null);
            return;
        }
        Answer(true, [.. RecvData.GetObjects("unions").Select(UnionRankData.Read)]);
    }

    // The caller checks that its page still stands.
    private void Answer(bool ok, List<UnionRankData>? rows) => _callback(ok, rows);
}
