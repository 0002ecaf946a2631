/*
 * Asks for the single variable "gem" through the role call; decoding the reply updates both Gem
 * and the player's total.
 */
namespace Vantor.Net;

/// <summary>Reads the diamond total again.</summary>
public sealed class EvtGetGem : WWWMessage
{
    public int Gem;

    public void setData()
    {
        AddData(ApiKey, EvtGetRoleVar.api_name);
        AddData("var_name", "gem");
    }

    public override void decode() => getData();

    public void getData() => VZPlayerManager.Me.InitGem(GemTotal(Gem = GetInteger("gem")));
}
