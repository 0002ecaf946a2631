namespace Vantor.Wars;

/// <summary>Asks for a city's attacks, captures and repairs from the oldest entry held on, newest first.</summary>
public sealed class EvtCityWarGetLog : CommonWWWEvent
{
    private const int Fields = 7;
    private readonly CWCityData mCity;
    private readonly Action<CWCityData, bool>? mAnswered;

    /// <param name="answered">The city, and whether its log is there to show.</param>
    public EvtCityWarGetLog(CWCityData city, Action<CWCityData, bool>? answered)
        : base("union.getCityBattle")
    {
        (mCity, mAnswered) = (city, answered);
        AddData("city_id", city.mCityId);
        if (city.mLogs is [.., var oldest])
            AddData("time", oldest.mTime);
        else
            AddData("time", 0);
    }

    public override void response(int code)
    {
        var logs = mCity.mLogs ??= [];
        logs.Clear();
        bool shown = code == -1;
        if (code == 0 && GetArrayList("battle") is { } entries)
        {
            shown = true;
            foreach (var entry in entries)
                if (Parse(entry as string) is { } log)
                    logs.Add(log);
            logs.Sort();
        }
        mAnswered?.Invoke(mCity, shown);
    }

    /// <summary>One entry, a JSON array as text: type, player id, name, guild name, banner, defence, time.</summary>
    public static CWCityData.CWLog? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        JsonList? items;
        try
        {
            items = Json.Decode(text) as JsonList;
        }
        catch (JsonException)
        {
            return null;
        }
        if (items is null || items.Count < Fields)
            return null;
        string guild = JsonValue.ToText(items[3], "");
        string banner = JsonValue.ToText(items[4], "");
        return new CWCityData.CWLog
        {
            mType = (CWCityData.CWLog.Type)JsonValue.ToInt(items[0], 0),
            mPlayer = new CWCityData.CWPlayer
            {
                mId = JsonValue.ToText(items[1], ""),
                mName = JsonValue.ToText(items[2], ""),
            },
            // A banner that is no number shows none.
            mEmpire =
                guild.Length == 0 && banner.Length == 0
                    ? null
                    : new CWCityData.CWEmpire
                    {
                        mName = guild,
                        mBanner = int.TryParse(banner, out int number) ? number : -1,
                    },
            mDefense = JsonValue.ToInt(items[5], 0),
            mTime = JsonValue.ToLong(items[6], 0),
        };
    }
}
