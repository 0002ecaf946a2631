namespace Vantor.Widgets;

/// <summary>Draws a texture, or a part of one, that belongs to no atlas. As it comes it is a rectangle of plain colour.</summary>
public class Picture : Widget
{
    public Texture? Texture
    {
        get;
        set => Change(ref field, value);
    } = Texture.White;

    public Rect Uv
    {
        get;
        set => Change(ref field, value);
    } = Rect.Unit;

    public int Page
    {
        get;
        set => Change(ref field, value);
    }

    public Shader Shader
    {
        get;
        set => Change(ref field, value);
    } = Shader.Standard;

    protected override Paint? Paint => Texture == null ? null : new(Texture, Shader, Page);

    protected override void OnFill(Geometry geometry) => geometry.AddQuad(default, new(1, -1), Uv.Min, Uv.Max, Color);
}
