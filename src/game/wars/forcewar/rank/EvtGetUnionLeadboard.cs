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
    }

    // The caller checks that its page still stands.
    public override void response(int code) =>
        _callback(code == 0, code == 0 ? [.. RecvData.GetObjects("unions").Select(UnionRankData.Read)] : null);
}
