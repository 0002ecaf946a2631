using System.Globalization;

namespace Vantor.Data;

/// <summary>Turns Chinese lunisolar dates and solar terms into Gregorian days.</summary>
public static class HolidayCalendar
{
    public const int MIN_LUNISOLAR_YEAR = 2014;
    public const int MAX_LUNISOLAR_YEAR = 2100;
    private const double TropicalYearMinutes = 525948.76;

    public static readonly int[] DaysToMonth365 = [0, 31, 59, 90, 120, 151, 181, 212, 243, 273, 304, 334];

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

    /// <summary>
    /// Per lunar year from <see cref="MIN_LUNISOLAR_YEAR"/>: the Gregorian month and day of its new year, and a mask
    /// whose bit 15 - (m - 1) says that month m, a leap month counted in order, has 30 days.
    /// </summary>
    public static readonly int[][] yinfo = LunarYears();

    /// <summary>
    /// Months are counted in order within the lunar year, a leap month included, up to the twelfth: the table does not
    /// say whether a year has a thirteenth.
    /// </summary>
    public static DateTime FromLunar(int year, int month, int day)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(year, MIN_LUNISOLAR_YEAR);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(year, MAX_LUNISOLAR_YEAR);
        int[] row = yinfo[year - MIN_LUNISOLAR_YEAR];
        var (newYearMonth, newYearDay, mask) = (row[0], row[1], row[2]);
        ArgumentOutOfRangeException.ThrowIfLessThan(month, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(month, 12);
        if (day < 1 || day > MonthLength(mask, month))
            throw new ArgumentOutOfRangeException(nameof(day));

        int elapsed = day - 1;
        for (int m = 1; m < month; m++)
            elapsed += MonthLength(mask, m);
        int leap = DateTime.IsLeapYear(year) ? 1 : 0;
        int dayOfYear = newYearDay + DaysBefore(newYearMonth, leap) + elapsed;
        if (dayOfYear > 365 + leap)
        {
            year++;
            dayOfYear -= 365 + leap;
        }
        int gregorianMonth = 1;
        while (gregorianMonth < 12 && DaysBefore(gregorianMonth + 1, leap) < dayOfYear)
            gregorianMonth++;
        return new DateTime(year, gregorianMonth, dayOfYear - DaysBefore(gregorianMonth, leap));
    }

    public static DateTime SolarTerm(int year, int term)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(term);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(term, TermOffsets.Length);
        return MinorCold1900.AddMinutes((year - MinorCold1900.Year) * TropicalYearMinutes + TermOffsets[term]);
    }

    private static int MonthLength(int mask, int month) => (mask >> (16 - month) & 1) == 1 ? 30 : 29;

    private static int DaysBefore(int month, int leap) => DaysToMonth365[month - 1] + (month > 2 ? leap : 0);

    private static int[][] LunarYears()
    {
        var calendar = new ChineseLunisolarCalendar();
        return
        [
            .. Enumerable
                .Range(MIN_LUNISOLAR_YEAR, MAX_LUNISOLAR_YEAR - MIN_LUNISOLAR_YEAR + 1)
                .Select(year =>
                {
                    var newYear = calendar.ToDateTime(year, 1, 1, 0, 0, 0, 0);
                    int mask = Enumerable
                        .Range(1, calendar.GetMonthsInYear(year))
                        .Where(month => calendar.GetDaysInMonth(year, month) == 30)
                        .Sum(month => 1 << (16 - month));
                    return new[] { newYear.Month, newYear.Day, mask };
                }),
        ];
    }
}
