namespace Quorvane;

// TODO(battle): send the request and read its reply.
/// <summary>Starts a boss battle.</summary>
public class EvtStartBossBattle
{
    public EvtStartBossBattle(Action<int>? callback, string targetID) { }

    public void LoadBossMap() { }
}
