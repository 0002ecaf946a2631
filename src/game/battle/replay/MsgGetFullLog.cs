namespace Quorvane.Replay;

/// <summary>Fetches everything needed to replay one battle, and starts the replay.</summary>
public sealed class MsgGetFullLog : CommonWWWEvent
{
    private const int Damaged = -1;
    private const int WithResult = 1;
    private const int WithRivalsResult = 2;

    private readonly string id;
    private readonly Action<int> done;

    /// <summary>The log lacks the battle's details, so they have to come along.</summary>
    private readonly bool _withResult;

    private MsgGetFullLog(string id, Action<int> done)
        : base("replay.getFullLog")
    {
        (this.id, this.done) = (id, done);
        AddData("id", id);
        Record? record = Manager.Instance.GetRecord(id);
        _withResult = record is not { IsDetail: true };
        if (_withResult)
            AddData("wr", VZPlayerManager.instance.battleData.IsNPC ? WithRivalsResult : WithResult);
        else if (record is { IsNPC: true })
            AddData("uid", record.PlayerId);
    }

    /// <param name="done">Gets 0 once the replay has started.</param>
    public static void GetFullLog(string battleId, Action<int> done)
    {
        Manager.Instance.LoadResults();
        if (Manager.Instance.FetchFullLog(battleId) is { } cached)
            done(Play(battleId, () => cached));
        else
            _ = new MsgGetFullLog(battleId, done);
    }

    public override void response(int code) =>
        done(code != 0 ? code : Play(id, () => Manager.Instance.SaveFullLog(id, RecvData, _withResult)));

    private static int Play(string battleId, Func<FullLog> read)
    {
        try
        {
            Manager.Instance.InitFullLog(read());
            return 0;
        }
        // The log is another player's word, and building its village can fail in any number of ways.
        catch (Exception error)
        {
            Log.Warning($"Battle {battleId} cannot be replayed: {error}");
            CacheFile.OfBattle(battleId).Delete();
            return Damaged;
        }
    }
}
