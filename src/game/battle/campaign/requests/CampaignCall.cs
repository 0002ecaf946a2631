/*
 * Gives the campaign messages, through using static, their endpoint, their method numbers and one
 * way to copy energy out of a reply.
 */
namespace Vantor.Battle;

/// <summary>The campaign's requests share one server call, and differ by "m".</summary>
internal static class CampaignCall
{
    public const string Api = "api.singlePlay";

    /// <summary>
    /// Sent as its number, so order matters: AllData is 0 and BuyEnergy is 3.
    /// </summary>
    public enum Method
    {
        AllData,
        Energy,
        StageResult,
        BuyEnergy,
    }

    public static SinglePlayData Campaign => SinglePlayData.Instance;
    public static string TownLevel => $"{VZPlayerManager.Me.GetTownCenterLevel()}";

    public static void ReadEnergy(WWWMessage reply) =>
        (Campaign.CurrentEnergy, Campaign.LastRecoverTime) = (reply.GetInteger("ecu"), (uint)reply.GetInteger("lrt"));
}
