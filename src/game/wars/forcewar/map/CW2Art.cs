namespace Vantor.Wars;

/// <summary>The force war's sprite names.</summary>
public static class CW2Art
{
    private static readonly string[] TierCodes = ["11", "10", "09", "07", "05"];

    /// <summary>"centerbuild_" and the tier's code: a hamlet for the lowest tier, then town halls of falling level.</summary>
    public static string CityIcon(int tier)
    {
        string code = TierCodes[Math.Clamp(tier, 0, TierCodes.Length - 1)];
        // The town hall stops at level 10, so the hamlet has a drawing of its own; the rest are its icons.
        return code == "11" ? "centerbuild_11" : ThemeAtlas.IconOf(QVObjectID.BID_TownCenter, int.Parse(code));
    }
}
