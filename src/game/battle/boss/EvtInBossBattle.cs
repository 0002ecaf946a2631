namespace Quorvane;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the progress of a boss battle.</summary>
public class EvtInBossBattle
{
    public EvtInBossBattle() { }
}
