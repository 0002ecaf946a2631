namespace Vantor.Village;

// TODO(village): build the rest of this class.
/// <summary>The window in which items shorten a building's work.</summary>
public class BuildSpeedUpUI : Component
{
    public void Init(QVBuilding build) { }

    [Template("UI/Prefab/BuildSpeedUpUI")]
    private static void Layout(SceneObject root) => root.Add<BuildSpeedUpUI>();
}
