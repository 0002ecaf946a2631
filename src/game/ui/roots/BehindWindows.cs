namespace Vantor.UI;

/// <summary>
/// While a window dims the whole screen, the world behind it is drawn once into a picture and the world's cameras rest:
/// a software rasteriser would otherwise draw the whole village every frame only for it to be dimmed. The interface
/// over the world stays live, so its counters follow what the window does.
/// </summary>
public sealed class BehindWindows : Component
{
    // The capture is opaque, so the device need not read what lies beneath it.
    static readonly Shader Plain = new("Plain", "vec4 shade() { return vec4(texture(uTexture, vUv).rgb, 1.0); }")
    {
        Opaque = true,
    };

    readonly List<Camera> _resting = [];
    Camera _front = null!;
    Picture _picture = null!;
    Texture? _still;
    Vector2 _stillSize;

    /// <summary>Whether the scene behind is a picture now.</summary>
    public bool Still => _resting.Count > 0;

    /// <summary>Watches the windows of the front camera's layer, and shows the picture at the back of the lowest
    /// interface root, where the world was.</summary>
    public static BehindWindows AddTo(SceneObject lowest, Camera front)
    {
        var picture = lowest.AddChild(nameof(BehindWindows));
        var behind = picture.Add<BehindWindows>();
        behind._front = front;
        behind._picture = picture.Add<Picture>(it => (it.Depth, it.Shader) = (int.MinValue / 2, Plain));
        behind._picture.Enabled = false;
        return behind;
    }

    protected override void LateUpdate()
    {
        bool dimmed = WindowFrame.DimsBehind(_front.Object.Layer);
        if (Still && (!dimmed || _stillSize != UIScreen.Size))
            Resume();
        if (dimmed && !Still)
            Rest();
    }

    protected override void OnDisable()
    {
        if (Still)
            Resume();
    }

    void Rest()
    {
        int layers = 0;
        foreach (var camera in Camera.All)
            if (camera.Depth < _front.Depth && camera.Get<WidgetCamera>() == null)
            {
                _resting.Add(camera);
                layers |= camera.LayerMask;
            }
        if (_resting.Count == 0)
            return;
        // Plain edges, as a software rasteriser draws the screen, at a quarter of the smooth picture's cost.
        _still = Camera.Capture(Screen.Width, Screen.Height, layers, smooth: false, keep: false);
        _resting.ForEach(camera => camera.Enabled = false);
        _stillSize = UIScreen.Size;
        (_picture.Texture, _picture.Size, _picture.Enabled) = (_still, UIScreen.Size, true);
    }

    void Resume()
    {
        foreach (var camera in _resting)
            if (camera.Alive())
                camera.Enabled = true;
        _resting.Clear();
        _picture.Enabled = false;
        _picture.Texture = Texture.White;
        _still?.Dispose();
        _still = null;
    }
}
