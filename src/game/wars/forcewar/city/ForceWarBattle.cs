namespace Vantor.Wars;

/// <summary>What the hero fight and the war heal tell the force war.</summary>
public static class ForceWarBattle
{
    /// <summary>The fight is reported: the avatar stands idle, so the map polls and walks again when it reopens.</summary>
    public static void SetMapIdle()
    {
        CW2CityManager.Current?.mLocalAvaterStatus = CW2CityManager.LocalAvaterStatus.Idle;
    }

    /// <summary>The war heal is used: HP is full as of the server's time, and the next heal is due later.</summary>
    public static void OnWarHealed(long healedAt, long nextAllowed)
    {
        if (CityWar2Data.Instance.mPlayerData is { } me)
        {
            me.ReportHP(CityWar2Data.MaxHP, healedAt);
            me.mNextRecoverItemTime = nextAllowed;
        }
        if (CW2CityManager.Current is { } map)
        {
            map.UpdateStatusNow();
            map.UpdateChoiceCityMyHp();
        }
    }

    /// <summary>The war heal is still cooling down until the server's time.</summary>
    public static void OnWarHealCooling(long nextAllowed)
    {
        if (CityWar2Data.Instance.mPlayerData is { } me)
            me.mNextRecoverItemTime = nextAllowed;
    }
}
