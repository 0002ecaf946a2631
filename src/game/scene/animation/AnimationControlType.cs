namespace Vantor.Scene;

/// <summary>Whether an idle sprite stands still or looks around by itself.</summary>
public enum AnimationControlType
{
    Normal = 0,
    RandomRound = 1,
}
