namespace Vantor.Wars;

/// <summary>Drives the force-war map: views, nodes, the avatar's walk, cities, HP, polls and the status tick.</summary>
public sealed partial class CW2CityManager : WyxUIBase
{
    public enum LocalAvaterStatus
    {
        Idle = 0,
        Move = 1,
        Choice = 2,
        BeAttack = 3,
        FightWaiting = 4,
        Fight = 5,
    }

    public enum LockStatus
    {
        Normal = 0,
        RequestData = 1,
    }

    private static CW2CityManager? _current;

    public LocalAvaterStatus mLocalAvaterStatus;
    public LockStatus mLockStatus;

    /// <summary>The map while it exists under the chooser.</summary>
    public static CW2CityManager? Current => _current.Alive() ? _current : null;

    private static CityWar2Data Data => CityWar2Data.Instance;

    /// <summary>The avatar's status as the server last reported the player.</summary>
    public static void SetAvatarFromServer(CW2PlayerStatus status)
    {
        if (Current is not { } map)
            return;
        map.mLocalAvaterStatus = status switch
        {
            CW2PlayerStatus.Fight => LocalAvaterStatus.FightWaiting,
            CW2PlayerStatus.City => LocalAvaterStatus.Choice,
            _ => LocalAvaterStatus.Idle,
        };
    }

    protected override void Wake()
    {
        base.Wake();
        _current = this;
    }
}
