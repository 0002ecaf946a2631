namespace Vantor.UI;

/// <summary>A button of the theme. Which of its parts exist depends on how it was added.</summary>
public sealed class ThemeButton : Button
{
    public Image Background = null!;
    public UILabelEx Caption = null!;
    public Image Icon = null!;
    public PriceTag Price = null!;
    internal string Family = "";

    public Tint Tint
    {
        set => Background.SpriteName = Theme.Sprite(Family, value);
    }

    /// <summary>While false the button is grey and takes no clicks.</summary>
    public bool Interactable
    {
        get => Get<BoxCollider>()!.Enabled;
        set => (Get<BoxCollider>()!.Enabled, Greyed) = (value, !value);
    }

    /// <summary>Looks unusable but still takes clicks, so that it can say why.</summary>
    public bool Greyed
    {
        get => Background.grayScale > 0;
        set
        {
            Background.grayScale = value ? 1 : 0;
            Icon?.grayScale = Background.grayScale;
        }
    }
}
