namespace Vantor.Net;

/// <summary>Starts a revenge for a battle of the log.</summary>
public sealed class EvtAttackAppointPlayer : WWWMessage
{
    public const string api_name = "api.revenge";

    public string opponet_id = "";

    /// <summary>The battle that is being avenged.</summary>
    public string battle_id = "";
    public string battle_attack_id = "";
    public int[] attackPoints = [];
    public int[] beAttackPoints = [];

    /// <summary>Why the target cannot be attacked.</summary>
    public string target_status = "";

    /// <summary>The seconds left of the target's shield.</summary>
    public int time;

    public void setData(string uid, string? battleID)
    {
        (opponet_id, battle_id) = (uid, battleID ?? "");
        AddData(ApiKey, api_name);
        AddData("appoint_uid", uid);
        AddData("v", 2);
        if (battle_id != "")
            AddData("battle_id", battle_id);
    }

    /// <summary>The battle was avenged already; the log marks it so.</summary>
    public bool Avenged { get; private set; }

    public bool getData()
    {
        // A failed call says nothing about the battle, which must not be marked as avenged for it.
        if (GetInteger("code") != 0)
            return false;
        if (GetHashtable("data") is not { } data)
        {
            Avenged = true;
            QVGameManager.SetRevengeFlag(battle_id);
            return false;
        }
        if (!GetBoolean("ret"))
        {
            (target_status, time) = (data.GetString("status"), data.GetInt("time"));
            return false;
        }
        battle_attack_id = data.GetString("battle_id");
        attackPoints = EvtSearchOpponent.Table2Array(data, "attack");
        beAttackPoints = EvtSearchOpponent.Table2Array(data, "beattack");
        return true;
    }
}
