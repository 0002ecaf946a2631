/*
 * Replaces the shared task list with the tasks of the answer and notes whether the battle has
 * ended.
 */
namespace Vantor.Wars;

/// <summary>The season's force tasks: cities to hold when the battle phase ends.</summary>
public sealed class EvtGetPowerTask(Action<CW2Reply>? answered) : CW2Request("union.getPowerTasks", answered)
{
    protected override CW2Reply Answer(int code)
    {
        if (code != 0)
            return Refused(L.CW_GetPowerTaskError);
        var tasks = Data.Tasks;
        // Cleared only after the code check, so a failed answer keeps the old tasks.
        tasks.Clear();
        // One score serves the whole answer: with 5 and three tasks, each task gets 5.
        int medals = RecvData.GetInt("score");
        // Set outright, so it can also go back to false, while EvtCityWar2RequestTime only ever
        // raises it.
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
        return CW2Reply.Granted;
    }
}
