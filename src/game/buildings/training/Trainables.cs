namespace Vantor.Buildings;

/// <summary>Troops and spells alike: their table rows, their queue, and what they cost the player today.</summary>
public static class Trainables
{
    public static IEnumerable<QVObjectID> Troops => OpenKinds(QVUtility.GetAvatarPredefinedData().GetData().Keys);

    public static IEnumerable<QVObjectID> Spells => OpenKinds(QVUtility.GetTemplePreData().GetDict().Keys);

    public static bool IsTrainable(QVObjectID id) => PlayerData.IsSoldier(id) || id.IsSpell();

    public static Training QueueOf(QVObjectID id) =>
        id.IsSpell() ? QVGameManager.instance.magicTrain : QVGameManager.instance.armyTrain;

    public static IArmyBasePredata RowOf(QVObjectID id) => QueueOf(id).GetPreData(id);

    public static int LevelOf(QVObjectID id) =>
        id.IsSpell() ? VZPlayerManager.Me.GetMagicLevel(id) : VZPlayerManager.Me.GetSoldierLevel(id);

    /// <summary>The row of the player's level, or of one further on; past the top level, the last row.</summary>
    public static IArmyUpgradePredata LevelRowOf(QVObjectID id, int levelsAhead = 0) =>
        RowOf(id).upgradePredata[Math.Clamp(LevelOf(id) + levelsAhead, 1, RowOf(id).upgradePredata.Length) - 1];

    public static int TrainingCost(QVObjectID id) =>
        VZPlayerManager.instance.GetTrainDiscount(id, LevelRowOf(id).trainingPrice);

    public static Resource ResearchResource(QVObjectID id) => ((ArmyKindData)RowOf(id)).upgradeResource;

    /// <summary>Whether a barracks or temple that is not under construction is high enough for the kind.</summary>
    public static bool IsUnlocked(QVObjectID id) =>
        QueueOf(id)._data.GetMaxIdleBuildingLevel() >= RowOf(id).constructLevel;

    public static string RequirementOf(QVObjectID id) =>
        string.Format(L.ITT_LEVELLIMIT, RowOf(id).constructLevel, RowOf(id).constructName);

    private static IEnumerable<QVObjectID> OpenKinds(IEnumerable<QVObjectID> ids) =>
        ids.Where(id => IsTrainable(id) && RowOf(id).isAvailable);
}
