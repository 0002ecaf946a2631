using System.Collections;

namespace Vantor.Tasks;

/// <summary>
/// One task of the list and, through its statics, the list itself: the open tasks, how many may be claimed, the head
/// task of the village's bubble, and the hooks through which the rest of the game reports what happened.
/// </summary>
[AutoRecycle]
public abstract partial class RuntimeTask : IComparable<RuntimeTask>
{
    // Emptied slot by slot as predecessors are found rewarded; dropped when the task opens.
    private RuntimeTask?[]? _previous;

    // Dropped once this task is found rewarded.
    private RuntimeTask[]? _next;

    private static RuntimeCache? _rc;

    public int CompareTo(RuntimeTask? other) => Id.CompareTo(other?.Id ?? int.MinValue);

    public virtual void OnUpgraded(QVObjectID id, int level) { }

    public virtual void OnSinglePlay(int idx, int dif) { }

    public virtual void OnMultiPlay(int star) { }

    public virtual void OnResearched(QVObjectID id, int level) { }

    public virtual void OnTrained(QVObjectID id) { }

    public virtual void OnItemUpgraded() { }

    public virtual void OnMailRead(string id) { }

    public virtual void OnHeroEquip() { }

    public virtual void OnHeroEat() { }

    public virtual void OnEmpireChat() { }

    public virtual void OnEmpireJoined() { }

    public virtual void OnDefending() { }

    public virtual void OnTroopRequest() { }

    public virtual bool HasProgress => false;

    public virtual int Progress
    {
        get => 0;
        set { }
    }

    public virtual int MaxProgress => 0;
    public virtual int Id => 0;
    public virtual bool IsComplete => false;
    public virtual bool IsRealComplete => false;
    public abstract PredefTasks.Type Type { get; }
    public abstract PredefTasks.Priority Priority { get; }
    public abstract string Desc { get; }
    public virtual QVObjectID ObjectId => QVObjectID.None;
    public virtual bool Visible => true;

    public virtual int GetReward(Resource resource) => throw new NotSupportedException();

    public virtual PredefTasks.ItemReward[]? GetItems() => throw new NotSupportedException();

    public virtual void Active() => _previous = null;

    /// <summary>A new routine that leads the player to the goal, or none.</summary>
    public virtual IEnumerator? Guide => null;

    public static void Clear() => _rc = null;

    public static int ActiveTaskCount => _rc?.Active.Count ?? 0;

    public static void GetActiveTasks(ICollection<RuntimeTask> into)
    {
        if (_rc != null)
            foreach (var task in _rc.Active)
                into.Add(task);
    }

    public static int RewardableCount => _rc?.RewardableCount ?? 0;

    /// <summary>The first visible Required task, else the first visible Optional one.</summary>
    public static RuntimeTask? HeadTask
    {
        get
        {
            if (_rc == null)
                return null;
            RuntimeTask? optional = null;
            foreach (var task in _rc.Active)
            {
                if (!task.Visible)
                    continue;
                if (task.Priority == PredefTasks.Priority.Required)
                    return task;
                if (task.Priority == PredefTasks.Priority.Optional)
                    optional ??= task;
            }
            return optional;
        }
    }

    /// <summary>Counts the open tasks that are complete. Asking may complete one, whose own recount is turned away.</summary>
    public static void RefreshRewardableCount()
    {
        if (_rc == null || _rc.RewardableCount == -1)
            return;
        _rc.RewardableCount = -1;
        int count = 0;
        foreach (var task in _rc.Active)
            count += task.IsComplete ? 1 : 0;
        _rc.RewardableCount = count;
        // A task that completed as it was asked set the badge while the count stood aside.
        VZGameManager.instance.OrNull()?.buildUI.OrNull()?.UpdateAchievementAndTaskClaimable();
    }

    /// <summary>When a task changed since the box last showed, leads the player on: to the claim, or to the guide.</summary>
    public static void CheckUpdateState()
    {
        if (_rc is { Updated: true } && !Placing)
            VZGameManager.instance.OrNull()?.buildUI.taskPopup.OnClick();
    }

    /// <summary>
    /// A building waits to be placed, such as a hero's post after his hiring: the list leads nowhere else meanwhile,
    /// and its change waits for the next window to close.
    /// </summary>
    public static bool Placing => VZSceneManager.Active?.createBuildingFromUI == true;

    public static void _UpdateState()
    {
        if (_rc != null)
            _rc.Updated = true;
    }

    public static void ClearUpdateState()
    {
        if (_rc != null)
            _rc.Updated = false;
    }

    public static void OnUpgradeComplete(QVObjectID id, int level) => Each(task => task.OnUpgraded(id, level));

    public static void OnSingleComplete(int idx, int dif) => Each(task => task.OnSinglePlay(idx, dif));

    public static void OnMultiComplete(int star) => Each(task => task.OnMultiPlay(star));

    public static void OnResearchComplete(QVObjectID id, int level) => Each(task => task.OnResearched(id, level));

    public static void OnTrainComplete(QVObjectID id) => Each(task => task.OnTrained(id));

    /// <summary>The forge raised an item's level.</summary>
    public static void OnItemUpgradeComplete() => Each(static task => task.OnItemUpgraded());

    public static void OnReadMail(string? id) => Each(task => task.OnMailRead(id ?? ""));

    public static void OnEquipHero() => Each(static task => task.OnHeroEquip());

    public static void OnEatHero() => Each(static task => task.OnHeroEat());

    /// <summary>The empire's room brought back a line that the player said.</summary>
    public static void OnEmpireChatSent() => Each(static task => task.OnEmpireChat());

    /// <summary>The empire's room brought back the player's request for troops.</summary>
    public static void OnTroopsRequested() => Each(static task => task.OnTroopRequest());

    /// <summary>The player joined or founded an empire.</summary>
    public static void OnJoinEmpire() => Each(static task => task.OnEmpireJoined());

    /// <summary>A hero took up his post.</summary>
    public static void OnHeroDefending() => Each(static task => task.OnDefending());

    private static void Each(Action<RuntimeTask> call)
    {
        if (_rc == null)
            return;
        var active = _rc.Active;
        for (int i = 0; i < active.Count; i++)
            call(active[i]);
    }
}
