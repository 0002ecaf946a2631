namespace Quorvane.Replay;

/// <summary>The part that the local player had in a logged battle.</summary>
public enum ResultClass
{
    Defence,
    Attack,
    Other,
}
