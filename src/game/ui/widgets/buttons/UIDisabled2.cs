/*
 * Enable, Disable and the IsDisabled setter share Grey, which paints the targets and records the
 * state in _d.
 */
namespace Vantor.UI;

/// <summary>Greys several widgets of a control that cannot be used.</summary>
public class UIDisabled2 : Component
{
    public Widget[]? m_Targets;
    private bool _d;

    public bool IsDisabled
    {
        get => _d;
        set
        {
            if (value == _d)
                return;
            if (value)
                Disable();
            else
                Enable();
            // Keeps the state right even when an override of Enable or Disable leaves out the base
            // call.
            _d = value;
        }
    }

    public virtual void Enable() => Grey(false);

    public virtual void Disable() => Grey(true);

    private void Grey(bool disabled)
    {
        foreach (var target in m_Targets ?? [])
            target?.grayScale = disabled ? 1 : 0;
        _d = disabled;
    }
}
