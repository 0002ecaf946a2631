namespace WorseData;

/// <summary>The source of the value that masks requests and spreads resends. Its state never advances.</summary>
public static class UCM
{
    private const long Seed = 20_240_611;
    private const long Multiplier = 48_271;

    public static int LCG_CPP11_MINSTD_RAND_PUB => (int)(Seed * Multiplier % int.MaxValue);
}
