namespace Vantor.Wars;

public sealed partial class CW2CityManager
{
    private double mLastUpdateStatusTime;
    private double mLastUpdateChoiceTime;

    public double LastStatusTick => mLastUpdateStatusTime;

    public void UpdateStatusNow() => mLastUpdateStatusTime = 0;

    public void UpdateCurrentCityNow() => mLastUpdateChoiceTime = 0;

    /// <summary>The player's own card shows full HP after a refill.</summary>
    public void UpdateChoiceCityMyHp() { }

    /// <summary>Map view, the avatar idle at that city.</summary>
    public void ResponeOnCity(int cityID)
    {
        if (Data.mPlayerData is { } me)
            me.mCurPosCityID = cityID;
        mLocalAvaterStatus = LocalAvaterStatus.Idle;
    }

    public void UpdateCityAppearance(int cityID, bool recolour) { }

    /// <summary>A city poll answered: the player's status in it follows whether he is in a fight there.</summary>
    public void OnCityPolled(bool inOwnFight)
    {
        mLocalAvaterStatus = inOwnFight
            ? mLocalAvaterStatus == LocalAvaterStatus.FightWaiting
                ? LocalAvaterStatus.FightWaiting
                : LocalAvaterStatus.BeAttack
            : LocalAvaterStatus.Choice;
        mLastUpdateChoiceTime = Time.Now;
    }

    public void OnGotForceFriends(JsonObject friends) { }

    /// <summary>Hides the map when the chooser takes over again.</summary>
    public void Leave() { }
}
