namespace Vantor.Server;

/// <summary>What each side's honour changes by, for 0 to 3 stars.</summary>
public sealed record Stakes(int[] Attacker, int[] Defender)
{
    public const int MostStars = 3;

    private const int EvenWin = 30;
    private const int EvenLoss = 20;
    private const int Swing = 18;
    private const int HonourPerPoint = 12;

    /// <summary>A fight that moves no honour, whatever its stars.</summary>
    public static Stakes None => new(new int[MostStars + 1], new int[MostStars + 1]);

    /// <summary>Beating a stronger player is worth more, and failing to costs less. Nobody loses more than they have.</summary>
    public static Stakes Between(int attackerHonour, int defenderHonour)
    {
        var odds = Math.Clamp((defenderHonour - attackerHonour) / HonourPerPoint, -Swing, Swing);
        var loss = EvenLoss - odds;
        var wins = Enumerable.Range(1, MostStars).Select(stars => (EvenWin + odds) * stars / MostStars).ToList();
        return new(
            [-Math.Min(loss, attackerHonour), .. wins],
            [loss, .. wins.Select(win => -Math.Min(win, defenderHonour))]
        );
    }

    public JsonObject AddTo(JsonObject reply)
    {
        (reply["attack"], reply["beattack"]) = (ByStars(Attacker), ByStars(Defender));
        return reply;
    }

    private static JsonObject ByStars(int[] changes) =>
        new(changes.Select((change, stars) => KeyValuePair.Create($"star_{stars}", (JsonNode?)change)));
}
