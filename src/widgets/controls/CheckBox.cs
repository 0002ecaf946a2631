namespace Vantor.Widgets;

/// <summary>A box that a click ticks or clears. Boxes that share a <see cref="RadioGroup"/> exclude each other.</summary>
public class CheckBox : Component, IClickHandler
{
    private bool _checked;

    /// <summary>Shown while ticked.</summary>
    public SceneObject? Mark;

    /// <summary>An object above all the boxes of a radio group.</summary>
    public SceneObject? RadioGroup;

    /// <summary>A click may clear the ticked box of a radio group.</summary>
    public bool AllowNone;

    /// <summary>Raised on every change, by the player or through <see cref="Checked"/>.</summary>
    public Action<bool>? Changed;

    public bool Checked
    {
        get => _checked;
        set
        {
            if (value == _checked)
                return;
            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Shows a state without raising this box's <see cref="Changed"/>.</summary>
    public void SetQuietly(bool ticked)
    {
        if (ticked && RadioGroup.Alive())
            foreach (var other in RadioGroup.GetAllInChildren<CheckBox>(includeInactive: true))
                if (other != this && other.RadioGroup == RadioGroup)
                    other.Checked = false;
        _checked = ticked;
        Mark?.SetActive(ticked);
    }

    public void OnClick() => Checked = !Checked || RadioGroup != null && !AllowNone;

    protected override void Start() => Mark?.SetActive(_checked);
}
