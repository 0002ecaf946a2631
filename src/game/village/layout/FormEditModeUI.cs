namespace Vantor.Village;

// TODO(village): build the rest of this class.
/// <summary>The layout editor's screen.</summary>
public class FormEditModeUI : Component
{
    public struct LayoutData
    {
        public int layoutId;
        public EvtGetAllBuildData.LayoutType layoutType;
    }

    [GameScenePart]
    private static void AddTo(GameScene scene) =>
        scene.Game.formEditUI = scene.AddPanel<FormEditModeUI>("FormEditModeUI");

    public void RemoveUiItem(QVObjectID objectID, int level, QVObjectID heroID) { }

    public void ClearAllSelect() { }

    public void SelectAnotherBuilding(QVObjectID objectID, int level) { }

    public bool CheckAnotherWall(int level) => false;
}
