namespace Vantor.Scene;

/// <summary>The half of an attack cycle: before the hit or after it.</summary>
public enum ActionState
{
    Pre = 0,
    Post = 1,
}
