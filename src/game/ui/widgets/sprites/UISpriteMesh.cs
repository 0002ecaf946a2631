namespace Vantor.UI;

/// <summary>Draws one atlas sprite with a mesh of its own, for signs that stand in the world and not in a panel.</summary>
public class UISpriteMesh : Component
{
    /// <summary>The default atlas unless set.</summary>
    public Atlas? m_Atlas;
    public Color m_Color = Color.White;

    /// <summary>Shows a sprite with its longer side <paramref name="rectSize"/> long. An unknown name changes nothing.</summary>
    public void SetSpriteName(string name, float rectSize)
    {
        if ((m_Atlas ?? Atlas.Default).Find(name) is not { Texture: { } texture } sprite)
            return;
        var renderer = Object.GetOrAdd<MeshRenderer>();
        renderer.Mesh = CreateMesh(sprite, rectSize);
        renderer.Material = new Material { Texture = texture };
    }

    public void Clean() => Get<MeshRenderer>()?.Remove();

    /// <summary>A unit quad (top left, bottom left, bottom right, top right); the object's scale gives it its size.</summary>
    public virtual Mesh CreateMesh(Sprite sprite, float rectSize)
    {
        var (size, uv) = (sprite.Bounds.Size, sprite.Uv);
        Object.LocalScale = new Vector3(size * rectSize / MathF.Max(size.X, size.Y), 1);
        return new Mesh
        {
            Positions = [new(-0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0)],
            Indices = [0, 2, 1, 0, 3, 2],
            Uvs = [uv.Min, new(uv.X, uv.YMax), uv.Max, new(uv.XMax, uv.Y)],
            Colors = [m_Color, m_Color, m_Color, m_Color],
            Page = sprite.Page,
        };
    }
}
