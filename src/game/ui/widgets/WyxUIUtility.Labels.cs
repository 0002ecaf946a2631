namespace Vantor.UI;

public static partial class WyxUIUtility
{
    public static void SetLabelColor(Label label, Color textColor, Color strokeColor) =>
        (label.Color, label.Outline) = (textColor, strokeColor);

    /// <summary>Outlines the text in its own colour at half the strength.</summary>
    public static void SetLabelColor(Label label, Color textColor) =>
        SetLabelColor(label, textColor, textColor.Shade(0.5f));
}
