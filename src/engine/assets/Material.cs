namespace Vantor.Engine;

/// <summary>The look of a renderer. All but the texture and shader go into the vertices, so tints cost no draw call.</summary>
public class Material : Asset
{
    /// <summary>The texture of a mesh or line; a sprite brings its own.</summary>
    public Texture? Texture { get; set; }
    public Shader Shader { get; set; } = Shader.Standard;
    public Color Color { get; set; } = Color.White;
    public float Grey { get; set; }
    public float Brightness { get; set; }
    public Vector2 UvOffset { get; set; }

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive { get; set; }

    /// <summary>Width in local units of the dark edge around a lit mesh.</summary>
    public float Outline { get; set; }

    public Material Copy() =>
        new()
        {
            Name = Name,
            Texture = Texture,
            Shader = Shader,
            Color = Color,
            Grey = Grey,
            Brightness = Brightness,
            UvOffset = UvOffset,
            Additive = Additive,
            Outline = Outline,
        };
}
