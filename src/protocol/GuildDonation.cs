namespace Vantor.Protocol;

/// <summary>
/// What a guild donation of gold or food earns: a contribution point for each whole hundred. The client offers only what
/// earns and the server takes only that, so both read the rate here; a diamond earns one point.
/// </summary>
public static class GuildDonation
{
    public const int ResourcePerContribution = 100;

    /// <summary>The contribution that an amount of gold or food earns.</summary>
    public static int Contribution(int amount) => amount / ResourcePerContribution;

    /// <summary>The part of an amount of gold or food that earns contribution; the rest stays with the player.</summary>
    public static int Earning(int amount) => Contribution(amount) * ResourcePerContribution;
}
