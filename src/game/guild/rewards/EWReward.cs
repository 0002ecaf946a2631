namespace Vantor.Guild;

/// <summary>One line in the list of a guild war's rewards.</summary>
public sealed class EWReward
{
    private static readonly string[] Boxes = ["ITEM_Random4", "ITEM_Random2", "ITEM_Random", "ITEM_Random3"];

    public Kind type;
    public int count;
    public int perStar;

    /// <summary>Of the gift's configuration.</summary>
    public int id;

    /// <summary>The size of the box, from 0 to 3.</summary>
    public int level;
    public int overStar;
    public bool isEnable = true;

    public enum Kind
    {
        WinHeading,
        LossHeading,
        Merit,
        Donation,
        GiftPerStar,
        GiftOverStar,
        Spacer,
    }

    /// <summary>Null for a size that there is no box of.</summary>
    public static string? BoxIcon(int level) => Boxes.ElementAtOrDefault(level);
}
