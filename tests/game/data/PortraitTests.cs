/*
 * Checks on which days a portrait can be seen, how lunar dates become calendar dates, and how
 * portraits are unlocked or replaced by the server. Visibility is tested on rows built in the
 * test, while the unlocking tests work on the shared LogoData instance. The lunar conversion is
 * compared day by day with the calendar that .NET provides.
 */
namespace Vantor.Tests.Data;

public class PortraitTests
{
    public PortraitTests() => ContentTables.Load();

    /// <summary>
    /// The end day is exclusive, so 1 to 2 covers a single day. The same lunar date falls on
    /// another calendar day each year, while the other dated types keep theirs.
    /// </summary>
    [Theory]
    [InlineData(AvatarType.LunisolarHoliday, 1, 1, 2, "2014-01-31")]
    [InlineData(AvatarType.LunisolarHoliday, 1, 1, 2, "2016-02-08")]
    [InlineData(AvatarType.LunisolarHoliday, 1, 1, 2, "2100-02-09")]
    [InlineData(AvatarType.LunisolarHoliday, 8, 15, 16, "2015-09-27")]
    [InlineData(AvatarType.Holiday, 12, 24, 25, "2027-12-24")]
    [InlineData(AvatarType.Welfare, 6, 1, 2, "2027-06-01")]
    [InlineData(AvatarType.Activity, 4, 14, 15, "2026-04-14")]
    [InlineData(AvatarType.SolarTermHoliday, 0, 0, 0, "2026-06-21")]
    public void A_holiday_portrait_shows_on_its_day_alone(AvatarType type, int month, int from, int to, string date)
    {
        const int SummerSolstice = 11;
        var row = new LogoDataPreDefineData
        {
            avatarType = type,
            data1 = month == 0 ? SummerSolstice : LogoData.Date.MakeTimeData(0, month, from, 0),
            data2 = LogoData.Date.MakeTimeData(0, month, to, 0),
        };

        // The offsets sit on both sides of midnight: hidden one hour before the day, shown at
        // hours 0 and 23, hidden again at 24.
        Assert.Equal(
            [false, true, true, false],
            new[] { -1, 0, 23, 24 }.Select(hours => row.IsVisible(DateTime.Parse(date).AddHours(hours)))
        );
    }

    /// <summary>
    /// The end date is late in the year so that it can't be what hides the row on 1 June. A start
    /// that doesn't exist must give false and not an exception.
    /// </summary>
    [Theory]
    [InlineData(15, 1)]
    [InlineData(13, 1)]
    [InlineData(2, 30)]
    [InlineData(1, 0)]
    public void A_portrait_with_an_impossible_date_is_not_shown(int month, int day) =>
        Assert.False(
            new LogoDataPreDefineData
            {
                avatarType = AvatarType.LunisolarHoliday,
                data1 = LogoData.Date.MakeTimeData(0, month, day, 0),
                data2 = LogoData.Date.MakeTimeData(0, 12, 29, 0),
            }.IsVisible(new DateTime(2026, 6, 1))
        );

    [Theory]
    [InlineData(2014, 1, 31, 21928)]
    [InlineData(2015, 2, 19, 19360)]
    [InlineData(2016, 2, 8, 42416)]
    [InlineData(2100, 2, 9, 54560)]
    public void The_lunar_years_are_those_of_the_lunisolar_calendar(int year, int month, int day, int mask) =>
        Assert.Equal([month, day, mask], HolidayCalendar.yinfo[year - HolidayCalendar.MIN_LUNISOLAR_YEAR]);

    [Fact]
    public void Every_lunar_day_of_the_first_twelve_months_falls_where_the_lunisolar_calendar_puts_it()
    {
        // This calendar counts a leap month as a month of its own, so in a leap year the numbers
        // after it shift by one and a thirteenth month exists, which the loop doesn't reach.
        var calendar = new System.Globalization.ChineseLunisolarCalendar();
        for (int year = HolidayCalendar.MIN_LUNISOLAR_YEAR; year <= HolidayCalendar.MAX_LUNISOLAR_YEAR; year++)
        for (int month = 1; month <= 12; month++)
        {
            int days = calendar.GetDaysInMonth(year, month);
            for (int day = 1; day <= days; day++)
                Assert.Equal(
                    calendar.ToDateTime(year, month, day, 0, 0, 0, 0),
                    HolidayCalendar.FromLunar(year, month, day)
                );
            // One day past the month's end must be refused and not roll over into the next month.
            Assert.Equal(
                "day",
                Assert
                    .Throws<ArgumentOutOfRangeException>(() => HolidayCalendar.FromLunar(year, month, days + 1))
                    .ParamName
            );
        }
    }

    [Fact]
    public void Only_one_portrait_of_a_group_can_be_unlocked()
    {
        var group = LogoData.Instance.Avatars.Where(row => row.groupID == GroupIDs.qixi).ToList();
        // Shows that the second row was free before, so the refusal below can only come from
        // unlocking the first.
        Assert.True(group[1].IsUnlockable(out _));

        LogoData.Instance.ResetUnlock([(int)group[0].logoID, 1]);

        Assert.False(group[1].IsUnlockable(out _));
    }

    [Fact]
    public void The_server_can_replace_all_but_the_default_portraits()
    {
        // The id sent is not in the table, so the row takes the placeholder sprite; default rows
        // survive the message.
        LogoData.OnServerLogoData(-1, (JsonObject)Json.Decode("""{"heads":[{"id":3900,"t":10,"u":1}]}""")!);

        var added = Assert.Single(LogoData.Instance.Avatars, row => !row.IsDefault);
        Assert.Equal((true, LogoData.UnknownSprite), (added.unlocked, added.spriteIcon));
    }
}
