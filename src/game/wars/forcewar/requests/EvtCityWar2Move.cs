namespace Vantor.Wars;

/// <summary>One hop of a walk: the server takes the remaining path from its first city.</summary>
public sealed class EvtCityWar2Move : CW2Request
{
    private readonly int _start;
    private readonly Action<bool>? _callback;

    public EvtCityWar2Move(IReadOnlyList<int> path, Action<bool>? callback)
        : base("union.move")
    {
        (_start, _callback) = (path[0], callback);
        var rest = RequireArrayList("path");
        for (int i = 1; i < path.Count; i++)
            rest.Add(path[i]);
        AddData("start_pos", _start);
    }

    protected override void Answer(int code)
    {
        switch (code)
        {
            case 0:
                Data.UpdateCityWithServerData(_start, RecvData.GetLong("status"), RecvData.GetInt("power_id", -1));
                Map?.UpdateCityAppearance(_start, recolour: false);
                _callback?.Invoke(true);
                return;
            case Busy:
                Tip(L.CW_ReachCityError66);
                break;
            case -6:
                Tip(L.CW_MoveCityError04);
                break;
            case Locked:
                Tip(L.CW_DisconnectWarning);
                break;
            default:
                Tip(L.CW_MoveCityErrorAll);
                break;
        }
        // Every refusal, the lock included, must release the walk lock.
        _callback?.Invoke(false);
    }
}
