namespace Vantor.UI;

/// <summary>
/// Holds the art of some areas while its object is active, and until their pixels are there covers the object with a
/// progress bar that takes the clicks. A window or screen gets one with <see cref="UIKit.UseArt"/> in its layout.
/// </summary>
public sealed class AreaArt : Component
{
    // Pixels from the cache come in a moment; only a bake is worth a bar.
    private const float QuietSeconds = 0.2f;

    private ArtArea[] _areas = [];
    private SceneObject? _cover;
    private SceneObject _shown = null!;
    private ProgressBar _bar = null!;
    private float _waited;

    public IReadOnlyList<ArtArea> Areas => _areas;

    /// <summary>True once every area's pixels are there.</summary>
    public bool IsReady => Array.TrueForAll(_areas, area => area.IsReady);

    internal void Name(string[] areas) => _areas = [.. areas.Select(GameArt.Area)];

    protected override void OnEnable()
    {
        foreach (var area in _areas)
            area.Open();
        _waited = 0;
        Update();
    }

    protected override void OnDisable()
    {
        foreach (var area in _areas)
            area.Close();
        _cover?.SetActive(false);
    }

    protected override void Update()
    {
        if (IsReady)
        {
            foreach (var area in _areas)
                area.Deliver();
            _cover?.SetActive(false);
            return;
        }
        _waited += Time.RealDelta;
        Cover().SiblingIndex = Object.ChildCount;
        _shown.SetActive(_waited >= QuietSeconds);
        _bar.Value = _areas.Average(area => area.Progress);
    }

    // A blocker is scaled to the screen, so the bar stands beside it rather than under it.
    private SceneObject Cover()
    {
        if (_cover == null)
        {
            _cover = Object.AddGroup("ArtCover");
            _cover.AddBlocker("Blocker");
            _shown = _cover.AddGroup("Shown");
            _shown.AddBlocker("Veil", Theme.Dim);
            _shown.AddCard("Plate", (0, 0, 480, 64), "panel-dark");
            _bar = _shown.AddBar("Bar", (0, 0, 420, 28), Tint.Yellow);
            _bar.Label.SetText(nameof(L.OM_LOADING));
        }
        _cover.SetActive(true);
        return _cover;
    }
}
