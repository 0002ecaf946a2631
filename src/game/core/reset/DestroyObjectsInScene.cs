namespace Vantor.Core;

/// <summary>Returns to scene "Start" with nothing left standing but the cameras.</summary>
public sealed class DestroyObjectsInScene : Component
{
    protected override void Start()
    {
        foreach (SceneObject root in Scenes.Roots.ToArray())
            if (root.Get<Camera>() == null)
                root.Destroy();
        Scenes.Load(SceneNames.Start);
    }
}
