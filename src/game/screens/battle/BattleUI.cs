/*
 * Show and Hide switch the panel's whole object on and off, and are virtual because CityBattleUI
 * derives from this class and overrides both. AddTo creates the panel for a scene and keeps it in
 * scene.Game.battleUI, while the city version goes into a field of its own.
 */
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

    /// <summary>
    /// Can be null, so test it before use.
    /// </summary>
    public AirborneUI? mAirbornePanel => null;

    public void OnBattleStart(VZBattleSceneManager bsm) { }

    public void OnBattleEnd() { }

    public void OnSoldierCardSelected(VZBattleSceneManager bsm, SoldierCard_Camp card, int index) { }

    public void OnSoldierCardEmpty(VZBattleSceneManager bsm, int index) { }

    public void OnHeroExchange(VZBattleSceneManager bsm, int reserve) { }

    public void OnRequestHeroExchange(VZBattleSceneManager bsm, int index) { }

    public void UpdateOverallDamagePercent(int percent) { }

    public void UpdateOverallDamageStars(int count) { }

    public void SetIndicator(VZBattleSceneManager bsm, Vector3 p1) { }

    public void DragIndicator(Vector3 p2, float maxLength) { }

    /// <summary>
    /// The chained assignment sets p2 and the returned point to the same zero vector.
    /// </summary>
    public Vector3 HideIndicator(out Vector3 p2) => p2 = default;
}
