namespace Vantor.Wars;

// TODO(wars): send the request and read its reply.
/// <summary>Reports the end of an empire battle.</summary>
public class EvtEndEmpireBattle
{
    public EvtEndEmpireBattle() { }
}
