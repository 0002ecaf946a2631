namespace Vantor.UI;

/// <summary>An image tinted from its own colour at one edge to a second colour at the other.</summary>
public class UISpriteGradient : Image
{
    public enum GradientType
    {
        Horizontal,
        Vertical,
    }

    public Color color2
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public GradientType gradientType
    {
        get;
        set => Change(ref field, value);
    }

    protected override float Opacity => MathF.Max(Alpha, color2.A);

    protected override void OnFill(Geometry geometry)
    {
        base.OnFill(geometry);
        foreach (ref var corner in geometry.Corners)
            corner.Color = Color.Lerp(
                Color,
                color2,
                gradientType == GradientType.Horizontal ? corner.Position.X : -corner.Position.Y
            );
    }
}
