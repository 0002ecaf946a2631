namespace Vantor.Data;

/// <summary>The rule by which a portrait is shown and unlocked.</summary>
public enum AvatarType
{
    Disabled,
    DefaultBoy,
    DefaultGirl,
    LeaderBoard,
    HeroMaxLevel,
    Holiday,
    LunisolarHoliday,
    SolarTermHoliday,
    Welfare,
    Activity,
    LeaderboardSp,
}

/// <summary>A group of portraits of which a player may own only one.</summary>
public enum GroupIDs
{
    none,
    qixi,
}

/// <summary>One portrait.</summary>
public partial class LogoDataPreDefineData
{
    public QVObjectID logoID;
    public string spriteIcon = "";
    public string desp = "";
    public AvatarType avatarType;
    public GroupIDs groupID;

    /// <summary>By the type: a ranking, a hero, a solar term or, with <see cref="data2"/>, two packed dates.</summary>
    public int data1;
    public int data2;

    public bool unlocked { get; set; }
    public bool IsDefault => avatarType is AvatarType.DefaultBoy or AvatarType.DefaultGirl;
    public string GroupName => L.GetString($"MSG_{groupID}") ?? "";

    /// <summary>Whether the picker lists it at a local time. A row whose dates make no sense is not shown.</summary>
    public bool IsVisible(DateTime now)
    {
        try
        {
            LogoData.Date from = new(data1, now.Year),
                to = new(data2, now.Year);
            return unlocked
                || avatarType switch
                {
                    AvatarType.Holiday or AvatarType.Welfare or AvatarType.Activity => from.ToDateTime() <= now
                        && now < to.ToDateTime(),
                    AvatarType.LunisolarHoliday => Lunar(from) <= now && now < Lunar(to),
                    AvatarType.SolarTermHoliday => HolidayCalendar.SolarTerm(now.Year, data1).Date == now.Date,
                    AvatarType.LeaderBoard or AvatarType.HeroMaxLevel or AvatarType.LeaderboardSp => true,
                    _ => IsDefault,
                };
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    // The packed form must also be a Gregorian date, which rules out a thirteenth month or a second month's 30th.
    private static DateTime Lunar(LogoData.Date date)
    {
        _ = date.ToDateTime();
        return HolidayCalendar.FromLunar(date.year, date.month, date.day);
    }
}
