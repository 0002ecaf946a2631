namespace Vantor.Playtest;

public sealed partial class GameSession
{
    /// <summary>The first building of a kind in the active scene.</summary>
    public T Building<T>(QVObjectID kind)
        where T : QVBuilding => (T)VZSceneManager.Active!.GetBuilding(kind)[0];

    public void LookAt(Vector3 point)
    {
        QVCamera.instance.SetTargetPosition(point);
        Run(1);
    }
}
