using System.Collections;

namespace Vantor.Core;

/// <summary>The soft reset: restarts the application inside its process, as if it had just been launched.</summary>
public sealed class GameResetUtility : Component
{
    private static readonly HashSet<SceneObject> _globalObjects = [];

    /// <summary>Soft resets since launch.</summary>
    public static int ResetCount { get; private set; }

    /// <summary>Keeps an object across scene loads, until the next soft reset.</summary>
    public static void MarkAsGlobal(SceneObject o)
    {
        _globalObjects.Add(o);
        o.Persistent = true;
    }

    public static void Enter()
    {
        QVGlobal.isLockReset = true;
        QVGlobal.BeforeReset();
        Scenes.Load(SceneNames.Reset);
    }

    /// <summary>Leaves nothing of a game behind, so that the process can run another. A game that stops does this itself.</summary>
    public static void ClearStatics()
    {
        _globalObjects.Clear();
        Recycle();
        ResetCount = 0;
        QVGlobal.isInResetMode = QVGlobal.isLockReset = false;
    }

    protected override void Start() => StartRoutine(Restart());

    [ResourceSource]
    private static void ClearWhenStopped() => Runtime.Stopped += ClearStatics;

    [Scene(SceneNames.Reset)]
    private static void Layout(SceneObject scene) => scene.AddChild("Reset").Add<GameResetUtility>();

    private static void Recycle()
    {
        StaticRecycler.Clear();
        Singleton.Clear();
    }

    // Each step has a frame to itself, so that objects say farewell while the statics they use still stand.
    private IEnumerator Restart()
    {
        ResetCount++;
        yield return null;

        foreach (SceneObject global in _globalObjects)
            global.Destroy();
        _globalObjects.Clear();
        GlobalFrameHost.ClearAll();
        yield return null;

        Recycle();
        yield return null;

        Resources.UnloadAll();
        GC.Collect();
        yield return null;

        if (VZSaveDataManager.VersionCheck)
            Scenes.LoadAdditive(SceneNames.Init);
        else
            Scenes.Load(SceneNames.Start);
        QVGlobal.isInResetMode = QVGlobal.isLockReset = false;
    }
}
