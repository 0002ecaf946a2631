namespace Vantor.Battle;

// TODO(battle): fill the request and read its reply.
/// <summary>Starts a practice attack on a friend.</summary>
public class EvtTryBattle : WWWMessage
{
    public string opponet_id = "";
    public string battle_id = "";

    public void setData(string opponentID, Action<int, int>? callback) { }

    public bool getData() => false;
}
