namespace Vantor.Wars;

// TODO(wars): send the request and read its reply.
/// <summary>Reports the progress of an empire battle.</summary>
public class EvtInEmpireBattle
{
    public EvtInEmpireBattle() { }
}
