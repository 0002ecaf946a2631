namespace Vantor.Battle;

// TODO(battle): fill the request and read its reply.
/// <summary>Challenges a ranked player.</summary>
public class EvtBattleChallenge : WWWMessage
{
    public string opponet_id = "";
    public string battle_id = "";
    public int[] attackPoints = [];
    public int[] beAttackPoints = [];
    public int retCode;
    public int errCode;
    public bool isSingle;

    public void setData(string uid, bool single) { }

    public bool getData() => false;
}
