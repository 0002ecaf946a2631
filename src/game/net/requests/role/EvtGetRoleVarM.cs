namespace Vantor.Net;

/// <summary>Reads the player's own role, once at login.</summary>
public sealed class EvtGetRoleVarM() : EvtGetRoleVar("$p")
{
    public override void getData()
    {
        var player = VZPlayerManager.Me;
        _getData(player);
        player.IndicteeLimit = GetInteger("indictee");
        player.IndicterLimit = GetInteger("indicter");
    }
}
