namespace Vantor.UI;

/// <summary>Whether the player is in the tutorial.</summary>
[AutoRecycle]
public static class TutRoot
{
    public static bool sTutorialMode { get; set; }

    public static void Clear() => sTutorialMode = false;
}
