namespace Vantor.Wars;

/// <summary>The season's force tasks: cities to hold when the battle phase ends.</summary>
public sealed class EvtGetPowerTask : CW2Request
{
    private readonly Action<bool>? _callback;

    public EvtGetPowerTask(Action<bool>? callback)
        : base("union.getPowerTasks", masked: true) => _callback = callback;

    protected override void Answer(int code)
    {
        if (code != 0)
        {
            Tip(L.CW_GetPowerTaskError);
            _callback?.Invoke(false);
            return;
        }
        var tasks = Data.Tasks;
        tasks.Clear();
        int medals = RecvData.GetInt("score");
        Data.mBattleEnded = RecvData.GetInt("ended") == 1;
        foreach (var row in RecvData.GetObjects("tasks"))
            tasks.Add(
                new ForceTaskData
                {
                    cityID = row.GetInt("id"),
                    curStatus = row.GetInt("status") == 1 ? ForceTaskData.TaskStatus.Get : ForceTaskData.TaskStatus.Not,
                    curForce = CityWar2Data.ForceOf(row.GetInt("power_id", -1)),
                    curMedal = medals,
                }
            );
        _callback?.Invoke(true);
    }
}
