namespace Vantor.Wars;

/// <summary>What the hero fight and the war heal tell the force war.</summary>
public static class ForceWarBattle
{
    /// <summary>The fight is reported: the avatar stands idle, so the map polls and walks again when it reopens.</summary>
    public static void SetMapIdle()
    {
        // TODO(wars): the map's avatar status goes back to Idle once the map manager stands.
    }

    /// <summary>The war heal is used: HP is full as of the server's time, and the next heal is due later.</summary>
    public static void OnWarHealed(long healedAt, long nextAllowed)
    {
        if (CityWar2Data.Instance.mPlayerData is { } me)
        {
            me.ReportHP(CityWar2Data.MaxHP, healedAt);
            me.mNextRecoverItemTime = nextAllowed;
        }
        // TODO(wars): the map's status tick runs at once and the player's card shows full HP.
    }

    /// <summary>The war heal is still cooling down until the server's time.</summary>
    public static void OnWarHealCooling(long nextAllowed)
    {
        if (CityWar2Data.Instance.mPlayerData is { } me)
            me.mNextRecoverItemTime = nextAllowed;
    }
}
