namespace Vantor.Protocol;

/// <summary>
/// The diamonds that finishing some time of a work at once costs. The client shows the price and the server charges
/// it, for buildings, research, training and healing alike, so both read it from here.
/// </summary>
public static class TimePrice
{
    private const int Minute = 60;
    private const int Hour = 3600;
    private const int Day = 86_400;

    /// <summary>Nothing for no time or less.</summary>
    public static int InGems(long seconds) =>
        seconds switch
        {
            <= 0 => 0,
            <= Minute => 1,
            <= Hour => (int)(seconds - Minute) / 186 + 1,
            <= Day => (int)(seconds - Hour) / 345 + 20,
            _ => (int)Math.Min(int.MaxValue, (seconds - Day) / 700 + 260),
        };

    /// <summary>Training and healing cost a fifth more, in single precision, but never for one diamond or none.</summary>
    public static int WithTrainingSurcharge(int gems) => gems < 2 ? gems : (int)(gems * 1.2f);
}
