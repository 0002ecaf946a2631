namespace Vantor.Village;

/// <summary>Cards or draughts that save more than the work has left: a little is let go, more is asked about first.</summary>
public static class SpeedUpWaste
{
    public const int ToleratedSeconds = 600;

    public static bool AsksFirst(int saved, int left) => saved - left > ToleratedSeconds;

    /// <summary>Uses the selection at once, or after the player agrees to what it wastes.</summary>
    public static void Confirm(int saved, int left, DialogUI.deResult use)
    {
        if (!AsksFirst(saved, left))
            use(true);
        else
            DialogUI.InitComplexR(use, string.Format(L.MSG_BuildSpeedUpTips, QVUtility.ConvertToString(saved - left)));
    }
}
