namespace Vantor.UI;

// TODO(ui): build the rest of this class.
/// <summary>The box that introduces a task.</summary>
public class TaskBriefBoxUI : Component
{
    public void Init() { }

    [GameScenePart]
    private static void AddTo(GameScene scene) =>
        scene.Game.taskBriefBoxUI = scene.AddPanel<TaskBriefBoxUI>("TaskBriefBoxUI");
}
