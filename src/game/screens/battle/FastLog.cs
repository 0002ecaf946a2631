namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The pop-up of recent attacks on the village.</summary>
public class FastLog : Component
{
    public void InitLogs(Quorvane.Replay.Record[] fastLogs) { }

    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.FastLogUI = scene.AddPanel<FastLog>("FastLog").Object;
}
