/*
 * Lets a subclass name its method once: the constructor puts the number under "m", and ReadEnergy
 * copies the reply's energy into the shared SinglePlayData.
 */
namespace Vantor.Battle;

/// <summary>The campaign's requests share one server call, and differ by "m".</summary>
public abstract class CampaignRequest : CommonWWWEvent
{
    protected CampaignRequest(Method method)
        : base("api.singlePlay") => AddData("m", (int)method);

    /// <summary>
    /// Cast to int for "m", so reordering the members changes the request sent.
    /// </summary>
    protected enum Method
    {
        AllData,
        Energy,
        StageResult,
        BuyEnergy,
    }

    protected static SinglePlayData Campaign => SinglePlayData.Instance;
    protected static string TownLevel => $"{VZPlayerManager.Me.GetTownCenterLevel()}";

    protected void ReadEnergy() =>
        (Campaign.CurrentEnergy, Campaign.LastRecoverTime) = (GetInteger("ecu"), (uint)GetInteger("lrt"));
}
