namespace Vantor.UI;

/// <summary>How many things wait for the player. Hidden when there are none.</summary>
public sealed class Badge : Component
{
    const int HighestShown = 99;

    public UILabelEx Label = null!;

    public int Count
    {
        get;
        set
        {
            field = value;
            Label.Text = value > HighestShown ? $"{HighestShown}+" : value.ToString();
            Object.SetActive(value > 0);
        }
    }
}
