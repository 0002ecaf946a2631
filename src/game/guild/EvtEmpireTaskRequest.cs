namespace Vantor.Guild;

// TODO(guild): send the request and read its reply.
/// <summary>Asks for the guild tasks.</summary>
public class EvtEmpireTaskRequest
{
    public EvtEmpireTaskRequest() { }
}
