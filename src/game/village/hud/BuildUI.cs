namespace Vantor.Village;

// TODO(village): build the rest of this class.
public class BuildUI : Component
{
    public static void SetNotchMode(bool ignoreNotch) { }

    public void ShowName(string name) { }

    public void UpdateAchievementAndTaskClaimable() { }

    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.buildUI = scene.AddPanel<BuildUI>("BuildUI");

    public void HintReLayout() { }
}
