namespace Vantor.UI;

/// <summary>A sprite mesh tinted towards a second colour at its right or bottom edge.</summary>
public class UISpriteGradientMesh : UISpriteMesh
{
    public Color m_Color2 = Color.White;
    public UISpriteGradient.GradientType m_GradientType;

    public override Mesh CreateMesh(Sprite sprite, float rectSize)
    {
        var mesh = base.CreateMesh(sprite, rectSize);
        mesh.Colors.AsSpan(m_GradientType == UISpriteGradient.GradientType.Vertical ? 1 : 2, 2).Fill(m_Color2);
        return mesh;
    }
}
