namespace Vantor.Buildings;

/// <summary>Something done with a building that counts toward an achievement and a guild task.</summary>
internal readonly record struct Feat(int Achievement, int GuildTask)
{
    public static readonly Feat ObstacleCleared = new(4, 5243136);
    public static readonly Feat GoldCollected = new(7, 0x300100);
    public static readonly Feat FoodCollected = new(8, 0x300200);
    public static readonly Feat WallBlownUp = new(11, 1051137);
    public static readonly Feat TownCenterDestroyed = new(12, 1051136);

    public void CountInVillage(int amount)
    {
        AchievementPreData.UpdateAchievement(Achievement, amount);
        EmpireTaskExtraData.UpdateTask(GuildTask, amount);
    }

    /// <summary>Guild tasks are gathered until the battle ends.</summary>
    public void CountInRaid(bool earnsAchievement = true)
    {
        if (VZSceneManager.Active is not VZBattleSceneManager || !QVGameManager.IsOnlineBattle)
            return;
        if (earnsAchievement)
            AchievementPreData.UpdateAchievement(Achievement, 1);
        EmpireTaskExtraData.AddUpdateData(GuildTask, 1);
    }
}
