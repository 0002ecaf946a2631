namespace Vantor.Battle;

// TODO(battle): fill the request and read its reply.
/// <summary>Starts a revenge.</summary>
public class EvtAttackAppointPlayer : WWWMessage
{
    public string opponet_id = "";
    public string battle_id = "";
    public int[] attackPoints = [];
    public int[] beAttackPoints = [];
    public string battle_attack_id = "";
    public string target_status = "";
    public int time;

    public void setData(string uid, string battleID) { }

    public bool getData() => false;
}
