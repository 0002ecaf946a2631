namespace Vantor.Guild;

/// <summary>A member's place in the force war, from his entry of "union.getMemberPowerwar".</summary>
public class MemberForcewarData
{
    private const int ForceBase = 10000;

    public QVObjectID force;
    public ForcewarState state;

    /// <summary>The city's index on the force-war map.</summary>
    public int pos;

    /// <summary>In ten-thousandths.</summary>
    public int hp;
    public int medal;

    public enum ForcewarState
    {
        Map,
        City,
        Fight,
    }

    public static MemberForcewarData Parse(JsonObject table) =>
        new()
        {
            force = (QVObjectID)(table.GetInt("force") + ForceBase),
            state = (ForcewarState)table.GetInt("state"),
            pos = table.GetInt("pos"),
            hp = table.GetInt("hp"),
            medal = table.GetInt("medal"),
        };
}
