namespace Vantor.Wars;

/// <summary>What a war map does as it shows and hides: the chat comes in front of it, and it follows the city changes.</summary>
internal static class WarMapShowing
{
    public static void Shown(bool followsCities)
    {
        VZChatManager.ChangeDepth(VZChatManager.InFrontOfWarMaps);
        if (followsCities)
            VZSocketMessageCenter.instance?.OpenCityBattleMap();
    }

    public static void Hidden(bool followsCities)
    {
        if (Runtime.QuitRequested)
            return;
        VZChatManager.ChangeDepth(VZChatManager.BehindWarMaps);
        if (
            followsCities
            && VZSocketMessageCenter.instance is { } socket
            && socket.GetSocketStatus() == ChatPeerState.Connected
        )
            socket.CloseCityBattleMap();
    }
}
