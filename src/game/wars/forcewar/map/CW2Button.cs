namespace Vantor.Wars;

/// <summary>A button that fills up while it is locked, as the leave button does while enemies wait.</summary>
public sealed class CW2Button : Component
{
    private ThemeButton _button = null!;
    private Image _fill = null!;

    public bool IsUnlocked => _button.Interactable;

    public static CW2Button Add(SceneObject parent, string name, string caption, Box box, Action clicked)
    {
        var button = parent.AddButton(name, caption, box, clicked, Tint.Orange);
        var made = button.Object.Add<CW2Button>();
        made._button = button;
        made._fill = button.Object.AddImage("Fill", "white", box.Local.Bottom(8), Theme.Gold);
        (made._fill.Mode, made._fill.FillDirection) = (ImageMode.Filled, FillDirection.Right);
        return made;
    }

    /// <summary>Enabled it takes taps with a full bar; disabled it takes none with an empty one.</summary>
    public void SetEnable(bool enable)
    {
        _button.Interactable = enable;
        _button.Greyed = !enable;
        FillButton(enable ? 1 : 0);
    }

    public void FillButton(float fill) => _fill.FillAmount = Math.Clamp(fill, 0, 1);
}
