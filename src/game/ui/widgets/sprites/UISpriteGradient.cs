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
        Color32 from = Color;
        Color32 to = color2;
        foreach (ref var corner in geometry.Corners)
        {
            var t = Saturate(gradientType == GradientType.Horizontal ? corner.Position.X : -corner.Position.Y);
            corner.Color = new(Mix(from.R, to.R, t), Mix(from.G, to.G, t), Mix(from.B, to.B, t), Mix(from.A, to.A, t));
        }
    }

    private static byte Mix(byte from, byte to, float t) => (byte)(from + (to - from) * t);
}
