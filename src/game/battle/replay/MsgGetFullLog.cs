namespace Quorvane.Replay;

// TODO(battle): send the request and read its reply.
/// <summary>Fetches everything needed to replay one battle.</summary>
public class MsgGetFullLog
{
    public static void GetFullLog(string battleId, Action<int> done) => done(-1);
}
