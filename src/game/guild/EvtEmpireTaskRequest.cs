namespace Vantor.Guild;

// TODO(guild): send the request and read its reply.
/// <summary>Asks for the guild tasks.</summary>
public class EvtEmpireTaskRequest
{
    public EvtEmpireTaskRequest() { }

    /// <summary>Asks again after a pause drawn from the UI's random source, so a whole room does not ask at once.</summary>
    public static void RequestAfterRandomSecond(int least, int most)
    {
        // TODO(guild): queue the request after the pause.
    }
}
