namespace Vantor.Boot;

/// <summary>Shows for a moment at launch, and for as long as the art is being baked or loaded.</summary>
public sealed class Splash : Component
{
    public const float LeastSeconds = 1;

    private ProgressBar _bar = null!;
    private Action _played = null!;
    private double? _firstShown;

    // The title picture comes next, so it loads behind the same bar.
    private readonly ArtArea _title = GameArt.Area(ArtAreas.Title);

    public static Splash AddTo(SceneObject parent, Action played)
    {
        var root = parent.AddGroup("Splash");
        var splash = root.Add<Splash>();
        root.AddText("Text", nameof(L.VC_PREPARING), (0, -110, 600, 34), Theme.Light with { Size = 24 });
        (splash._bar, splash._played) = (root.AddBar("Bar", (0, -160, 500, 26), Tint.Yellow), played);
        return splash;
    }

    protected override void Wake()
    {
        GameArt.BeginLoading();
        _title.Open();
    }

    protected override void OnDestroy() => _title.Close();

    protected override void Update()
    {
        // The wall clock, not the frames' capped deltas: the first frames are long while the art loads on every
        // core, and summing their deltas kept the splash up for about half a second more than it asks.
        _firstShown ??= Time.Real;
        float shown = (float)(Time.Real - _firstShown.Value);
        _bar.Value = MathF.Min(float.Lerp(GameArt.Progress, _title.Progress, 0.05f), shown / LeastSeconds);
        if (!GameArt.IsReady || !_title.IsReady)
            return;
        GameArt.Deliver();
        _title.Deliver();
        if (shown >= LeastSeconds)
            _played();
    }
}
