namespace Vantor.Wars;

// TODO(wars): send the request and read its reply.
/// <summary>Fetches the replay of an empire battle.</summary>
public class EvtGetBattleReplayData
{
    public EvtGetBattleReplayData(string battleId, Action<int> callback) { }
}
