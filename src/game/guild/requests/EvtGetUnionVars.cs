namespace Vantor.Guild;

/// <summary>The empire's own variables for the editor: kick limit, auto-unlocked tasks and diamonds.</summary>
public sealed class EvtGetUnionVars : CommonWWWEvent
{
    private readonly Action _callback;

    public EvtGetUnionVars(Action callback)
        : base("union.getUnionVars")
    {
        _callback = callback;
    }

    /// <summary>The editor opens whatever the answer, with "???" for diamonds it was not told.</summary>
    public override void response(int code)
    {
        if (code == 0)
            VZPlayerManager.Me.MyEmpire.vars.Update(RecvData);
        _callback();
    }
}
