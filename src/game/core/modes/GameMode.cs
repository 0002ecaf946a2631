namespace Vantor.Core;

/// <summary>What the game scene is showing. Every mode is entered from the village and returns to it.</summary>
public enum GameMode
{
    MODE_Build,
    MODE_Battle,
    MODE_CITY_Battle,
    MODE_Friend,
    MODE_Replay,
    MODE_PVP,
    MODE_WAR,
    MODE_FORMEDIT,
    MODE_DEF,
}
