namespace Quorvane.Replay;

/// <summary>
/// Fetches the details of the attacks or the defences that the log does not hold yet; the callback gets whether the
/// server refused them.
/// </summary>
public sealed class MsgGetResult : CommonWWWEvent
{
    private const int NothingToReport = -1;
    private const int BinaryFormat = 2;

    private readonly ResultClass clz;
    private readonly Action<bool> done;

    private MsgGetResult(ResultClass clz, Action<bool> done)
        : base("replay.getResult")
    {
        (this.clz, this.done) = (clz, done);
        AddData("ids", JsonList.From(Manager.Instance.GetDetailIds(clz)));
        AddData("type", (int)clz);
        if (clz == ResultClass.Defence)
            AddData("fmt", BinaryFormat);
        Manager.Instance.ResultGot(clz);
    }

    /// <summary>Asks once for each class between two returns to the village.</summary>
    public static void GetResult(ResultClass clz, Action<bool> done)
    {
        Manager.Instance.LoadResults();
        if (Manager.Instance.IsResultGot(clz))
            done(false);
        else
            _ = new MsgGetResult(clz, done);
    }

    public override void response(int code)
    {
        if (clz == ResultClass.Defence && RecvData.Remove("left_time", out object? left))
            VZPlayerManager.instance.challengeLeftTimes = GetInteger(left);
        if (code != 0)
        {
            done(code != NothingToReport);
            return;
        }
        foreach ((string battleId, object? value) in RecvData)
            if (value is JsonObject result)
                Manager.Instance.AddResult(battleId, result, clz);
        done(false);
        Manager.Instance.SaveResults();
    }
}
