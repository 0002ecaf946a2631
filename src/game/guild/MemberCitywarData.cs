namespace Vantor.Guild;

/// <summary>A member's city in the city war, from his entry of "union.getMemberCitywar".</summary>
public class MemberCitywarData
{
    public MemberCityState state;

    /// <summary>0 for none; else the world in the bits from 16 up and the 1-based city number below.</summary>
    public int cityId;
    public int cityDefense;

    public enum MemberCityState
    {
        Attack,
        AttackCooldown,
        Occupy,
        Beattack,
        Shield,
    }

    public static MemberCitywarData Parse(JsonObject table) =>
        new()
        {
            state = (MemberCityState)table.GetInt("state"),
            cityId = table.GetInt("id"),
            cityDefense = table.GetInt("def"),
        };
}
