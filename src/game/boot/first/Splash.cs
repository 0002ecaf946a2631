namespace Vantor.Boot;

/// <summary>Shows for a moment at launch, and for as long as the art is being baked or loaded.</summary>
public sealed class Splash : Component
{
    public const float LeastSeconds = 1;

    private ProgressBar _bar = null!;
    private Action _played = null!;
    private float _shown;

    public static Splash AddTo(SceneObject parent, Action played)
    {
        var root = parent.AddGroup("Splash");
        var splash = root.Add<Splash>();
        root.AddText("Text", nameof(L.VC_PREPARING), (0, -110, 600, 34), Theme.Light with { Size = 24 });
        (splash._bar, splash._played) = (root.AddBar("Bar", (0, -160, 500, 26), Tint.Yellow), played);
        return splash;
    }

    protected override void Wake() => GameArt.BeginLoading();

    protected override void Update()
    {
        _shown += Time.RealDelta;
        _bar.Value = MathF.Min(GameArt.Progress, _shown / LeastSeconds);
        if (!GameArt.IsReady)
            return;
        GameArt.Deliver();
        if (_shown >= LeastSeconds)
            _played();
    }
}
