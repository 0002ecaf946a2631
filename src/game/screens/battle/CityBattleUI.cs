namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The display of a city battle.</summary>
public class CityBattleUI : BattleUI
{
    [GameScenePart]
    private static void AddTo(GameScene scene) =>
        scene.Game.cityBattleUI = scene.AddPanel<CityBattleUI>("CityBattleUI");

    public void UpdateHPBar(float fraction) { }
}
