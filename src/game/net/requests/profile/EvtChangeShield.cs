/*
 * Sends a new end time for a shield; isPlayer decides whether the player's or the opponent's GUID
 * goes with it.
 */
namespace Vantor.Net;

/// <summary>Sets the end of a shield.</summary>
public sealed class EvtChangeShield : WWWMessage
{
    public void setData(long timestamp, bool isPlayer)
    {
        AddData(ApiKey, "api.changeShield");
        AddData("timestamp", timestamp);
        AddData("uid", (isPlayer ? VZPlayerManager.Me : VZPlayerManager.instance.Opponent).GUID);
    }
}
