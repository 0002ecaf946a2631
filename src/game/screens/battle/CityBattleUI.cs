namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The display of a city battle.</summary>
public class CityBattleUI : BattleUI
{
    [GameScenePart]
    private static void AddTo(GameScene scene) =>
        scene.Game.cityBattleUI = scene.AddPanel<CityBattleUI>("CityBattleUI");

    public override void Show() => Object.SetActive(true);

    public override void Hide() => Object.SetActive(false);

    public void UpdateHPBar(float fraction) { }
}
