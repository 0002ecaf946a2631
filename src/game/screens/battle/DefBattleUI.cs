namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The display of a defence battle.</summary>
public class DefBattleUI : Component
{
    public void ClearAllSelect() { }

    public void Init() { }

    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.defBattleUI = scene.AddPanel<DefBattleUI>("DefBattleUI");
}
