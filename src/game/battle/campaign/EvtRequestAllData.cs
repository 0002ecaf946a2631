namespace Vantor.Battle;

// TODO(battle): read the campaign state from the reply.
public sealed class EvtRequestAllData : CommonWWWEvent
{
    public EvtRequestAllData()
        : base("api.singlePlay") => AddData("m", 0);

    public override void response(int code) { }
}
