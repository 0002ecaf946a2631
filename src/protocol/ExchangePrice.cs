namespace Vantor.Protocol;

/// <summary>
/// The diamond exchange's price of an amount of a resource: the client asks it for gold, food and crystals, and the
/// server charges it for crystals and for gold or food that nothing else explains, so both read it from here.
/// </summary>
public static class ExchangePrice
{
    /// <summary>Past this the ladder starts again, so a huge amount costs its whole ladders and the rest.</summary>
    private const int Largest = 8_001_000;

    /// <summary>Nothing for no amount or less.</summary>
    public static int InGems(int amount) =>
        amount switch
        {
            <= 0 => 0,
            <= 100 => 1,
            <= 1000 => (amount - 100) / 100 + 1,
            <= 10_000 => (amount - 1000) / 360 + 10,
            <= 100_000 => (amount - 10_000) / 818 + 35,
            <= 1_000_000 => (amount - 100_000) / 1818 + 145,
            <= Largest => (amount - 1_000_000) / 3650 + 640,
            _ => InGems(amount % Largest) + amount / Largest * InGems(Largest),
        };
}
