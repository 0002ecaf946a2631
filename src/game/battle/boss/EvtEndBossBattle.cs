namespace Quorvane;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the end of a boss battle.</summary>
public class EvtEndBossBattle
{
    public EvtEndBossBattle() { }
}
