namespace Vantor.UI;

// TODO(tasks): build the rest of this class: the welcome form and the task form.
/// <summary>The box that introduces a task.</summary>
public sealed class TaskBriefBoxUI : WyxUIBase
{
    private static TaskBriefBoxUI? _instance;

    /// <summary>Null outside the game scene.</summary>
    public static TaskBriefBoxUI? instance => WyxUIUtility.GetWindow(ref _instance);

    public void Init() { }

    [Template("UI/Prefab/TaskBriefBoxUI")]
    private static void Layout(SceneObject root)
    {
        root.Add<TaskBriefBoxUI>();
        root.SetActive(false);
    }
}
