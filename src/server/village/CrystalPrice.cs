namespace Vantor.Server;

/// <summary>What the client's diamond exchange asks for an amount of a resource, which for crystals the server charges.</summary>
public static class CrystalPrice
{
    private const int Largest = 8_001_000;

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
