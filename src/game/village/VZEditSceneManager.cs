/*
 * Offers the layout editor's calls and two lists of building records. Both lists start empty and
 * the empty methods leave them so; callers can change their contents but cannot replace the lists.
 */
namespace Vantor.Village;

// TODO(village): build the rest of this class.
public class VZEditSceneManager : VZLowLimitSceneManager
{
    public void InitBuildingData(
        Dictionary<int, BuildingData> inputData,
        List<BuildingData> buildingData,
        Comparison<ObjectData> sortMethod
    ) { }

    public void Build() { }

    public void CancelBuild() { }

    public void RemoveBuilding() { }

    public void AddEditBuildData(int uid) { }

    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void UpdateBuildingOperate() { }

    public readonly List<BuildingData> mEditBuildingData = [];

    public readonly List<BuildingData> mEditUnBuildingData = [];
}
