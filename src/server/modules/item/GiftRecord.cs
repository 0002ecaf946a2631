namespace Vantor.Server;

/// <summary>What a player's gifts leave to remember: today's boxes opened, the lantern riddle and the codes redeemed.</summary>
[SplitFrom(typeof(Player))]
public sealed class GiftRecord : Document
{
    /// <summary>The server day, counted from the epoch, of <see cref="GiftsOpened"/>.</summary>
    public long GiftDay { get; set; }
    public int GiftsOpened { get; set; }

    /// <summary>The riddle that the last lantern gave and that is still to be answered; 0 for none.</summary>
    public int RiddleId { get; set; }
    public List<string> RedeemedCodes { get; set; } = [];

    /// <summary>The boxes still to open on the server day <paramref name="today"/>, which starts a fresh count.</summary>
    public int GiftsLeft(long today, int limit)
    {
        if (GiftDay != today)
            (GiftDay, GiftsOpened) = (today, 0);
        return Math.Max(0, limit - GiftsOpened);
    }
}
