namespace Vantor.UI;

/// <summary>An icon followed by an amount.</summary>
public sealed class PriceTag : Component
{
    internal const float Gap = 3;

    public Image Icon = null!;
    public UILabelEx Label = null!;
    internal float Width;
    internal Pivot Align;
    internal Color Color;

    public void Set(Resource resource, long amount, bool affordable = true) =>
        Set(WyxUIUtility.ConvertResourceType2Constant(resource), amount.ToString("N0"), affordable);

    /// <param name="icon">Null for a text alone.</param>
    public void Set(string? icon, string text, bool affordable = true)
    {
        (Icon.SpriteName, Label.Text) = (icon, text);
        Label.Color =
            affordable ? Color
            : Label.Outline.A > 0 ? Theme.Lacking
            : Theme.Bad;
        Place();
    }

    private string? _placed;

    private void Place()
    {
        _placed = Label.Text;
        float lead = Icon.SpriteName == null ? 0 : Icon.Size.X + Gap;
        float left = -Width / 2 + Align.FromTopLeft().X * (Width - lead - Label.PrintedSize.X);
        Icon.Object.LocalPosition = new Vector3(left + Icon.Size.X / 2, 0, 0);
        Label.Object.LocalPosition = new Vector3(left + lead, 0, 0);
    }

    // A label written to directly, not through Set, is placed again all the same.
    protected override void Update()
    {
        if (!ReferenceEquals(_placed, Label.Text))
            Place();
    }
}
