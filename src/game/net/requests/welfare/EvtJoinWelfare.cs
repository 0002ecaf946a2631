/*
 * Takes the diamond total from an accepted reply that carries one, before the inherited decode
 * reports success to the callback.
 */
namespace Vantor.Net;

/// <summary>Buys into a fund.</summary>
public sealed class EvtJoinWelfare() : WelfareRequest("event.joinWelfare")
{
    public override bool getData()
    {
        if (GetInteger("code") != 0)
            return false;
        if (RecvData.Has("gem"))
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        return true;
    }
}
