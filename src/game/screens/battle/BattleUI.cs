namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The display of a raid.</summary>
public class BattleUI : Component
{
    public virtual void Show() => Object.SetActive(true);

    public virtual void Hide() => Object.SetActive(false);

    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.battleUI = scene.AddPanel<BattleUI>("BattleUI");

    public void TryInitAirborneUI(VZBattleSceneManager bsm, Airship airship) { }

    public void UpdateEnemyGold(int n) { }

    public void UpdateEnemyFood(int n) { }
}
