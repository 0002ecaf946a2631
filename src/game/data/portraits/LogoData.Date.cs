namespace Vantor.Data;

public partial class LogoData
{
    /// <summary>A date and hour as a portrait row packs it into one number. Year 0 means every year.</summary>
    public readonly record struct Date(int year, int month, int day, int hour)
    {
        public Date(int packed, int currentYear = 0)
            : this(
                ((packed >> 14) & 0xfff) is > 0 and int year ? year : currentYear,
                (packed >> 10) & 15,
                (packed >> 5) & 31,
                packed & 31
            ) { }

        public static int MakeTimeData(int year, int month, int day, int hour) =>
            (year & 0xfff) << 14 | (month & 15) << 10 | (day & 31) << 5 | (hour & 31);

        public int ToTimeData() => MakeTimeData(year, month, day, hour);

        public DateTime ToDateTime() => new(year, month, day, hour, 0, 0);
    }
}
