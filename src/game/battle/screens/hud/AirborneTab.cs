/*
 * Draws the tab of one launched airship and keeps its mark: selected, unselected or lost.
 * AirborneUI adds the tabs, and a click hands the tab's index back to its TrySelectTab, which sets
 * the mark through OnSelectChanged and SetState. A lost mark can be lifted again, but Lose is
 * final, since nothing clears _shotDown.
 */
namespace Vantor.Battle;

/// <summary>The tab of one airship that has been launched.</summary>
public sealed class AirborneTab : Component
{
    public const float Pitch = 54;

    public Airship airship = null!;
    private Image bg = null!;
    private Image icon = null!;
    private State _state;
    private bool _shotDown;

    public enum State
    {
        Selected,
        Unselected,

        /// <summary>Shot down, or too full for anyone left.</summary>
        Lost,
    }

    /// <summary>
    /// Lose makes this false at once, whatever state the ship itself still reports.
    /// </summary>
    public bool IsAirshipAlive => !_shotDown && airship.Alive() && airship.mCurState != QVStateID.STATE_Destroy;

    public static AirborneTab Add(AirborneUI panel, SceneObject parent, int index, Airship airship)
    {
        Box box = (0, 0, Pitch - 2, 36);
        SceneObject root = parent.AddGroup($"Tab{index + 1}", index * Pitch);
        var tab = root.Add<AirborneTab>();
        tab.airship = airship;
        tab.bg = root.AddImage("Background", "tab", box);
        tab.icon = root.AddIcon("Icon", null, (-8, 1, 26, 26));
        root.AddText("Number", $"{index + 1}", (14, 1, 18, 22), Theme.Tiny);
        root.OnClick(box.Size, () => panel.TrySelectTab(index, centerView: true, showError: true));
        return tab;
    }

    public void SetState(State st)
    {
        _state = st;
        bg.SpriteName = st == State.Selected ? "tab-selected" : "tab";
        icon.SpriteName = st == State.Lost ? "V2-SignWrong" : nameof(QVObjectID.AID_Airship);
    }

    public void Lose()
    {
        _shotDown = true;
        SetState(State.Lost);
    }

    public void OnSelectChanged(bool selected)
    {
        // Deselecting keeps a lost mark, while selecting replaces it: a ship that was full may
        // have got room back through RevertAirborne.
        if (selected || _state != State.Lost)
            SetState(selected ? State.Selected : State.Unselected);
    }
}
