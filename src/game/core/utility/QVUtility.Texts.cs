namespace Vantor.Core;

// Durations and large numbers as the player reads them.
public static partial class QVUtility
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const int LongestClock = 25 * Hour - 1;

    private static readonly string[] LargeUnits = ["", "K", "M", "B", "T", "aa", "ab"];

    /// <summary>A moment in the player's own time, written one way in every list and language: 2026-12-31 09:30.</summary>
    public static string LocalDateTime(long unixSeconds) =>
        DateTimeOffset
            .FromUnixTimeSeconds(unixSeconds)
            .ToLocalTime()
            .ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    public static int ConvertToSec(int days, int hours, int minutes, int seconds) =>
        days * Day + hours * Hour + minutes * Minute + seconds;

    /// <summary>The first two values that are not zero, as in "1D4S".</summary>
    public static string ConvertToString(int days, int hours, int minutes, int seconds) =>
        Pieces([days, hours, minutes, seconds], 2) is { Length: > 0 } text ? text : L.IRT_NONE;

    /// <summary>A duration as in "1H1M"; zero is the empty text. A limit below 1 is no limit.</summary>
    public static string ConvertToString(int seconds, int mostPieces = 2) =>
        seconds < 0
            ? L.IRT_NONE
            : Pieces([seconds / Day, seconds % Day / Hour, seconds % Hour / Minute, seconds % Minute], mostPieces);

    /// <summary>A duration as a clock shows it, or in days and hours from 25 hours on.</summary>
    public static string ConvertToStringShort(int seconds, string textForNegative) =>
        seconds switch
        {
            < 0 => textForNegative,
            > LongestClock => string.Format(L.MSG_LongTime, seconds / Day, seconds % Day / Hour),
            >= Hour => $"{seconds / Hour}:{seconds % Hour / Minute:D2}:{seconds % Minute:D2}",
            _ => $"{seconds / Minute:D2}:{seconds % Minute:D2}",
        };

    /// <summary>How long someone has been away, in its largest whole unit: at least a minute, at most "a week".</summary>
    public static string AwayText(long seconds) =>
        seconds switch
        {
            >= 7 * Day => L.IET_LeftTimeWeek,
            < Hour => string.Format(L.IET_LeftTimeMin, Math.Max(1, seconds / Minute)),
            < Day => string.Format(L.IET_LeftTimeHour, seconds / Hour),
            _ => string.Format(L.IET_LeftTimeDay, seconds / Day),
        };

    public static string ConvertToStringShort(int seconds) => ConvertToStringShort(seconds, L.IRT_NONE);

    public static string ConvertToStringShort3(int seconds) => ConvertToStringShort(seconds, L.IET_SpeedUpComplete);

    public static string ConvertToShortNum(int n) => n < 100_000 ? n.ToString() : $"{n / 10_000}万";

    /// <summary>A number in its largest units, as in "1M,234K" for a depth of 2.</summary>
    public static string ConvertLargeNumber(long n, int depth = 1)
    {
        int index = 0;
        long unit = 1;
        for (; n / unit >= 1000; unit *= 1000)
            index++;
        string text = n / unit + LargeUnits[index];
        return index > 0 && depth > 1 ? $"{text},{ConvertLargeNumber(n % unit, depth - 1)}" : text;
    }

    public static bool IsInteger(string? text) => !string.IsNullOrEmpty(text) && text.All(char.IsNumber);

    public static DateTime GetDateTime(long unixSeconds) => DateTime.UnixEpoch.AddSeconds(unixSeconds);

    public static string ConvertHeroAttackTypeToString(DamageType type) =>
        type switch
        {
            DamageType.DAMAGE_Area => L.DT_AREA,
            DamageType.DAMAGE_Single => L.DT_SINGLE,
            _ => "",
        };

    private static string Pieces(ReadOnlySpan<int> values, int limit)
    {
        ReadOnlySpan<string> units = [L.HM_DAY, L.HM_HOUR, L.HM_MINUTE, L.HM_SECOND];
        string text = "";
        for (int i = 0, written = 0; i < values.Length && (limit < 1 || written < limit); i++)
        {
            if (values[i] == 0)
                continue;
            text += values[i] + units[i];
            written++;
        }
        return text;
    }
}
