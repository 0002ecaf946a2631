namespace Vantor.UI;

/// <summary>A bar that fills from the left, with a text on it.</summary>
public sealed class ProgressBar : Component
{
    public Image Fill = null!;
    public Image Gain = null!;
    public UILabelEx Label = null!;
    public Image? Icon;

    /// <summary>The share that is filled, from 0 to 1.</summary>
    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = value;
    }

    /// <summary>The share that an upgrade would reach, shown in another colour behind the fill.</summary>
    public float Preview
    {
        get => Gain.FillAmount;
        set => Gain.FillAmount = value;
    }

    /// <summary>Fills the bar and writes "value/max" on it.</summary>
    public void Set(long value, long max) =>
        (Value, Label.Text) = (max > 0 ? (float)value / max : 0, $"{value:N0}/{max:N0}");
}
