/*
 * Wraps the scene and game manager lookups, so that table code gets a plain answer or no action
 * when neither is running.
 */
namespace Vantor.Data;

/// <summary>What the tables ask of, and tell, the running game scene.</summary>
internal static class TableScene
{
    public static bool InBattle => VZSceneManager.Active is VZHighLimitSceneManger;

    /// <summary>
    /// Zero when there is no active scene or it has no town center.
    /// </summary>
    public static int TownCenterLevel => VZSceneManager.Active?.townCenter?.level ?? 0;

    public static void AnnounceAchievement(AchievementBasePreData row)
    {
        if (!VZGameManager.instance.Alive())
            return;
        QVGlobal.instance.popupAchievement.Play(row);
        RefreshClaimableBadge();
    }

    public static void RefreshClaimableBadge()
    {
        if (VZGameManager.instance.Alive())
            VZGameManager.instance.buildUI.UpdateAchievementAndTaskClaimable();
    }
}
