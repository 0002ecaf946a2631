namespace Vantor.Wars;

/// <summary>One hop of a walk: the server takes the remaining path from its first city.</summary>
public sealed class EvtCityWar2Move : CW2Request
{
    private readonly int _start;

    public EvtCityWar2Move(IReadOnlyList<int> path, Action<CW2Reply>? answered)
        : base("union.move", answered)
    {
        _start = path[0];
        var rest = RequireArrayList("path");
        for (int i = 1; i < path.Count; i++)
            rest.Add(path[i]);
        AddData("start_pos", _start);
    }

    // Every refusal, the lock included, must reach the caller, which holds the walk lock.
    protected override CW2Reply Answer(int code)
    {
        if (code == 0)
        {
            Data.UpdateCityWithServerData(_start, RecvData.GetLong("status"), RecvData.GetInt("power_id", -1));
            return CW2Reply.Granted;
        }
        return Refused(
            code switch
            {
                -6 => L.CW_MoveCityError04,
                _ => HeldTip(code) ?? L.CW_MoveCityErrorAll,
            }
        );
    }
}
