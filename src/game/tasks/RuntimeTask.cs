namespace Vantor.Tasks;

// TODO(tasks): build the rest of this class.
public class RuntimeTask
{
    public static void RefreshRewardableCount() { }

    public static void OnReadMail(string? id) { }

    public static void OnMultiComplete(int star) { }

    public static void OnEatHero() { }

    public static void OnEquipHero() { }

    public static void ClearUpdateState() { }

    public static void OnTrainComplete(QVObjectID id) { }

    public static void CheckUpdateState() { }

    public sealed class EvtGetTaskData() : CommonWWWEvent("mission.getMissionData")
    {
        public override void response(int code) { }
    }

    public static void OnUpgradeComplete(QVObjectID id, int level) { }

    public static void OnResearchComplete(QVObjectID id, int level) { }

    /// <summary>The forge raised an item's level.</summary>
    public static void OnItemUpgradeComplete() { }

    public static int RewardableCount => 0;
}
