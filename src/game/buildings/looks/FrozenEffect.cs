/*
 * Swaps the sprites' material for an icy shared one, counts the time down in Update, and puts the
 * old materials back in OnDisable. A non-null _frozen marks the art as frozen.
 */
namespace Vantor.Buildings;

/// <summary>Gives some art the look of ice for a while.</summary>
public sealed class FrozenEffect : Component
{
    private static readonly Color Ice = new(0.5f, 0.8f, 1, 1);
    private const float Glint = 0.55f;

    private readonly List<Renderer> _renderers = [];
    private readonly List<Material?> _thawed = [];
    private Material? _frozen;
    private float _left;

    /// <summary>A second call while it is frozen only restarts the time.</summary>
    public void Play(SceneObject art, float duration, Texture? tex = null)
    {
        (_left, Enabled) = (duration, true);
        if (_frozen != null)
            return;
        _frozen = SharedMaterialManager.Instance.LoadSharedMaterial(tex, Shader.Standard);
        (_frozen.Color, _frozen.Brightness) = (Ice, Glint);
        foreach (Renderer renderer in art.GetAllInChildren(includeInactive: true, _renderers))
        {
            // Recorded for non-sprites too, so that both lists keep the same indexes for
            // OnDisable.
            _thawed.Add(renderer.Material);
            if (renderer is SpriteRenderer)
                renderer.Material = _frozen;
        }
    }

    /// <summary>
    /// Running out of time clears Enabled, which leads to OnDisable.
    /// </summary>
    protected override void Update() => Enabled = (_left -= Time.Delta) > 0;

    protected override void OnDisable()
    {
        for (int i = 0; i < _renderers.Count; i++)
            _renderers[i].Material = _thawed[i];
        _renderers.Clear();
        _thawed.Clear();
        // Gives back the one use taken in Play; null is ignored.
        SharedMaterialManager.Instance.UnloadSharedMaterial(_frozen);
        _frozen = null;
    }
}
