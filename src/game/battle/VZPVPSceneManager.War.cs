namespace Vantor.Battle;

// The force war's hero fight: each side enters with what is left of its war HP.
public sealed partial class VZPVPSceneManager
{
    public static bool IsWarMode => VZGameManager.instance?.currentMode == GameMode.MODE_WAR;

    /// <summary>
    /// A side's share of its war HP, 0 to 1, in the force war's fight; 1 in any other hero fight, and where the war
    /// has no player state (a fight resumed without its map).
    /// </summary>
    public static float HPShare(bool friend)
    {
        if (!IsWarMode || !CityWar2Data.Exists || CityWar2Data.Instance.mPlayerData is not { } me)
            return 1;
        return Math.Clamp(friend ? me.GetHPPercent() : me.GetEnemyHPPercent(), 0, 1);
    }

    /// <summary>The strength a side would have at full HP; a share of 0 leaves it as it stands.</summary>
    public static int FullStrength(int strength, float share) => share > 0 ? (int)(strength / share) : strength;
}
