namespace Vantor.UI;

// TODO(ui): build the rest of this class.
public class GemPromptBox : Component
{
    public void RecoverHeroHP(QVObjectID objectID, int gemNum, int orgNum) { }

    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.gemPrompUI = scene.AddPanel<GemPromptBox>("GemPromptBox");
}
