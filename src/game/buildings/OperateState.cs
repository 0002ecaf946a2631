namespace Vantor.Buildings;

/// <summary>How the player is handling a building.</summary>
public enum OperateState
{
    None,
    Static,
    Selected,
    SelectedAfterMoved,
    Moved,
}
