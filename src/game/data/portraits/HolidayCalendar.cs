using System.Globalization;

namespace Vantor.Data;

/// <summary>Turns Chinese lunisolar dates and solar terms into Gregorian days.</summary>
public static class HolidayCalendar
{
    public const int MIN_LUNISOLAR_YEAR = 2014;
    public const int MAX_LUNISOLAR_YEAR = 2100;
    private const double TropicalYearMinutes = 525948.76;

    private static readonly ChineseLunisolarCalendar Lunisolar = new();
    private static readonly DateTime MinorCold1900 = new(1900, 1, 6, 2, 5, 0);

    /// <summary>Minutes from Minor Cold, in early January, to each of the 24 terms.</summary>
    private static readonly int[] TermOffsets =
    [
        0,
        21208,
        42467,
        63836,
        85337,
        107014,
        128867,
        150921,
        173149,
        195551,
        218072,
        240693,
        263343,
        285989,
        308563,
        331033,
        353350,
        375494,
        397447,
        419210,
        440795,
        462224,
        483532,
        504758,
    ];

    /// <summary>Months are counted in order within the lunar year, a leap month included.</summary>
    public static DateTime FromLunar(int year, int month, int day)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(year, MIN_LUNISOLAR_YEAR);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(year, MAX_LUNISOLAR_YEAR);
        return Lunisolar.ToDateTime(year, month, day, 0, 0, 0, 0);
    }

    public static DateTime SolarTerm(int year, int term)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(term);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(term, TermOffsets.Length);
        return MinorCold1900.AddMinutes((year - MinorCold1900.Year) * TropicalYearMinutes + TermOffsets[term]);
    }
}
