namespace Vantor.Village;

// TODO(village): build the rest of this class.
/// <summary>A visit to another player's village.</summary>
public class VZFriendSceneManager : VZLowLimitSceneManager
{
    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void UpdateBuildingOperate() { }
}
