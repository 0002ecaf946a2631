namespace Vantor.Wars;

/// <summary>A button that fills up while it is locked, as the leave button does while enemies wait.</summary>
public sealed class CW2Button : Component
{
    private ThemeButton _button = null!;
    private ProgressBar _wait = null!;

    public bool IsUnlocked => _button.Interactable;

    public static CW2Button Add(SceneObject parent, string name, string caption, Box box, Action clicked)
    {
        var button = parent.AddButton(name, caption, box, clicked, Tint.Orange);
        var made = button.Object.Add<CW2Button>();
        made._button = button;
        // Under the button, and only while it is locked: a full bar over a usable button read as a stray strip.
        var under = new Box(0, -box.Height / 2 - 8, box.Width - 36, 12);
        made._wait = button.Object.AddBar("Wait", under, Tint.Yellow);
        made._wait.Object.SetActive(false);
        return made;
    }

    /// <summary>Enabled it takes taps and shows no bar; disabled it takes none and shows an empty one.</summary>
    public void SetEnable(bool enable)
    {
        _button.Interactable = enable;
        _button.Greyed = !enable;
        _wait.Object.SetActive(!enable);
        FillButton(0);
    }

    public void FillButton(float fill) => _wait.Value = Math.Clamp(fill, 0, 1);
}
