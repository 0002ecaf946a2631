namespace Vantor.Guild;

// TODO(guild): send the request and read its reply.
/// <summary>Reports the progress of the guild tasks.</summary>
public class EvtEmpireTaskUpdate
{
    public EvtEmpireTaskUpdate(bool isClaim, Action? callback) { }
}
