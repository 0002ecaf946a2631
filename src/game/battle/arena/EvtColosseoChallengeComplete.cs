namespace Vantor.Battle;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the result of an arena fight.</summary>
public class EvtColosseoChallengeComplete
{
    public EvtColosseoChallengeComplete(int result, Action<bool, int>? callback) { }
}
