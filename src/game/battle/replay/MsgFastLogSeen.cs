namespace Quorvane.Replay;

/// <summary>Tells the server that the popup has shown these defences, so that no later start tells of them again.</summary>
public sealed class MsgFastLogSeen : CommonWWWEvent
{
    public MsgFastLogSeen(IEnumerable<string> battleIds)
        : base("replay.fastLogSeen") => AddData("ids", JsonList.From(battleIds));

    // Should it fail, the defences are only told once more.
    public override void response(int code) { }
}
