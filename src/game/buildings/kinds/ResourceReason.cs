namespace Vantor.Buildings;

/// <summary>The reasons under which buildings change the player's resources.</summary>
internal static class ResourceReason
{
    public const int Collected = 3;
    public const int Sold = 7;
    public const int ObstacleLoot = 8;
    public const int ReserveFilled = 9;
}
