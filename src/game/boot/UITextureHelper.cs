namespace Vantor.Boot;

/// <summary>Fills the screen with the title picture without distorting it.</summary>
public sealed class UITextureHelper : Component
{
    private Vantor.Widgets.Picture _picture = null!;
    private float _screenAspect;

    protected override void Start()
    {
        _picture = Get<Vantor.Widgets.Picture>()!;
        if (_picture.Texture == Texture.White)
            _picture.Texture = ResourceManager.instance.Load(TextureType.MainMenu) ?? Texture.White;
    }

    protected override void Update()
    {
        if (_screenAspect == Screen.Aspect || _picture.Texture is not { } texture)
            return;
        _screenAspect = Screen.Aspect;
        // The shorter side fits and the screen's edges crop the other.
        float ratio = (float)texture.Width / texture.Height;
        float height = UIScreen.Height * MathF.Max(1, _screenAspect / ratio);
        Object.LocalScale = new(height * ratio, height, 1);
    }
}
