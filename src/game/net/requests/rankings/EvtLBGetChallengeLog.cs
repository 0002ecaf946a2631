namespace Vantor.Net;

/// <summary>The challenges fought and suffered. The guild manager sends and reads it.</summary>
public sealed class EvtLBGetChallengeLog : GuildRequest
{
    private const int Fields = 12;

    public EvtLBGetChallengeLog(bool single)
    {
        AddData(ApiKey, "api.getChallengeLog");
        AddData("type", single ? 1 : -1);
    }

    /// <summary>Rebuilds the log newest first; false keeps it as it was.</summary>
    public bool getData()
    {
        if (GetInteger("code") != 0)
            return false;
        var log = VZPlayerManager.instance.challengeLog;
        log.Clear();
        foreach (var entry in (GetArrayList("logs") ?? []).OfType<JsonList>())
            if (Read(entry) is { } row)
                log.Insert(0, row);
        return true;
    }

    /// <summary>Null for anything but the twelve values; a text place without text gives none.</summary>
    internal static ChallengeLogData? Read(JsonList entry)
    {
        if (entry.Count != Fields)
            return null;
        return new ChallengeLogData
        {
            attackID = Text(entry[0]),
            attackName = Text(entry[1]),
            attackServerID = JsonValue.ToInt(entry[2], 0),
            attackUnionName = Text(entry[3]),
            attackUnionFlag = JsonValue.ToInt(entry[4], -1),
            defenceID = Text(entry[5]),
            defenceName = Text(entry[6]),
            defenceServerID = JsonValue.ToInt(entry[7], 0),
            defenceUnionName = Text(entry[8]),
            defenceUnionFlag = JsonValue.ToInt(entry[9], -1),
            star = JsonValue.ToInt(entry[10], 0),
            time = JsonValue.ToInt(entry[11], 0),
        };
    }

    private static string? Text(object? value) => value is string { Length: > 0 } text ? text : null;
}
