namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The display of a hero fight.</summary>
public class PvPBattleUI : Component
{
    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.pvpBattleUI = scene.AddPanel<PvPBattleUI>("PvPBattleUI");
}
