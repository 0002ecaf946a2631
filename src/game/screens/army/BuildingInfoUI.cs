namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>A building's figures and upgrade.</summary>
public class BuildingInfoUI : Component
{
    [GameScenePart]
    private static void AddTo(GameScene scene) =>
        scene.Game.buildingInfoUI = scene.AddPanel<BuildingInfoUI>("BuildingInfoUIRoot");

    public void Init(QVBuilding building) { }

    public void InitUpgradeUI(QVBuilding building, bool enoughResource) { }
}
