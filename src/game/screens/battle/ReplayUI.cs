namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The controls of a replay.</summary>
public class ReplayUI : Component
{
    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.ReplayUI = scene.AddPanel<ReplayUI>("ReplayUI");
}
