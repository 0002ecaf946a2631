namespace Vantor.Village;

// TODO(village): build the rest of this class.
/// <summary>The base of the scenes that run frame by frame: home, a visit and the layout editor.</summary>
public abstract class VZLowLimitSceneManager : VZSceneManager
{
    public int ReadyArmyState => 0;

    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        UpdateLogicUnits();
    }

    public override void FixedUpdateLogic() { }

    public override void AttachStateMachine(QVObject obj) { }

    public bool reachMoveBurden => false;

    public static void ContinuousBuild(VZSceneManager sm, QVObjectID objectID, MapRect rect, int level) { }

    public static void StopContinuousBuild() { }
}
