using Quorvane;

namespace Vantor.Events;

/// <summary>An entry of one of the activity lists.</summary>
public class ActivityData
{
    public string ID = "";
    public string? Name;

    /// <summary>Running: its start; finished: the turn's time; coming: its start.</summary>
    public long Time;

    /// <summary>-1 for a coming entry.</summary>
    public int Turn;
    public ActivityRankData? RankData;

    /// <summary>The kind, from the decimal number in the id's first four characters.</summary>
    public QVObjectID GetID() =>
        int.TryParse(ID.Length > 4 ? ID[..4] : ID, out int kind) ? (QVObjectID)kind : QVObjectID.None;

    public string GetName() => Name ?? L.GetString("DAILY_" + GetID()) ?? "";

    public ActivityRankData GetRankData() => RankData ??= new ActivityRankData();

    /// <summary>Whether the id names a kind: four leading digits, or a whole id of digits.</summary>
    public static bool IsValidId(string id) => id.Length > 0 && id.Take(4).All(char.IsAsciiDigit);
}

/// <summary>A running activity, with its score steps, boxes, picture and special task once its detail is read.</summary>
public sealed class PresentActivity : ActivityData
{
    /// <summary>A detail stays fresh this long after it is read.</summary>
    private const int DetailSeconds = 900;

    public string? Description;
    public long EndTime;
    public ActivityStepReward[]? StepRewards;
    public int RandBox;
    public int StepBox;
    public ActivityBGData? BGData;
    public int Remain = -1;

    /// <summary>The largest value while a detail request is under way.</summary>
    public long LastRequestTime;
    public SpActivityData? SpActData;

    public string GetDescription() => Description ?? L.GetString("DAILY_" + GetID() + "Desp") ?? "";

    public void CommonUpdate(JsonObject table)
    {
        EndTime = Time + table.GetLong("last");
        Remain = table.Has("remain") ? table.GetInt("remain") : -1;
        if (table.Has("bg"))
            BGData = ActivityBGData.Parse(table.GetString("bg"));
        LastRequestTime = QVGlobal.ServerTimeStamp + DetailSeconds;
    }

    public void UpdateDetail(JsonObject table)
    {
        var rd = GetRankData();
        (rd.Score, rd.Rank) = (table.GetInt("score"), table.GetInt("rank"));
        (RandBox, StepBox) = (table.GetInt("rand_box"), table.GetInt("step_box"));
        var steps = (table.GetList("score_list") ?? []).Select(step => step as JsonObject ?? []).ToArray();
        rd.StepScores = [.. steps.Select(step => step.GetInt("score"))];
        StepRewards =
        [
            .. steps.Select(step => new ActivityStepReward(
                step.GetInt("box"),
                step.Has("step_rewards") ? ActivityReward.ToRewards(step["step_rewards"]) : null
            )),
        ];
        CommonUpdate(table);
    }

    public void UpdateFromSptask(JsonObject table) =>
        SpActData = table.GetObject("sp") is { } sp ? SpActivityData.From(sp) : SpActivityData.Empty();

    /// <summary>Step scores that are positive and rise, so that the step bar can divide by their gaps.</summary>
    public bool HasUsableSteps =>
        StepRewards != null
        && RankData?.StepScores is { Length: > 0 } scores
        && scores[0] > 0
        && scores.Zip(scores.Skip(1)).All(pair => pair.First < pair.Second);
}

/// <summary>The state of an activity's special battle task.</summary>
public sealed class SpActivityData
{
    public string Desc = L.IET_NO_TASK;
    public long EndTime;
    public float Progress;
    public int Index;
    public int Count;

    public static SpActivityData Empty() => new();

    public static SpActivityData From(JsonObject table)
    {
        var task = SptaskManager.Create(table);
        int current = task.GetProgress(out int total);
        return new SpActivityData
        {
            Desc = task.Name + "\n" + task.Desc,
            Progress = total > 0 ? (float)current / total : 0,
            EndTime = table.GetLong("start") + table.GetLong("last"),
            Index = table.GetInt("idx"),
            Count = table.GetInt("cnt"),
        };
    }
}
