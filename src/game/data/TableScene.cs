namespace Vantor.Data;

/// <summary>What the tables ask of, and tell, the running game scene.</summary>
internal static class TableScene
{
    // TODO(data): ask the camera's scene manager.
    public static bool InBattle => false;

    public static int TownCenterLevel => 1;

    public static void AnnounceAchievement(AchievementBasePreData row) => RefreshClaimableBadge();

    public static void RefreshClaimableBadge() { }
}
