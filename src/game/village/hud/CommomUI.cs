namespace Vantor.Village;

// TODO(village): build the rest of this class.
/// <summary>The resource bars that the village and a raid share.</summary>
public class CommomUI : Component
{
    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.commomUI = scene.AddPanel<CommomUI>("CommonUI");

    public bool showBuildingOperate { get; set; }

    public void OnUnSelect() { }

    public void ResetBuildingOperate() { }
}
