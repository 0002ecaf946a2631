namespace Quorvane.Replay;

// TODO(battle): the battle-log entry itself.
public class Record
{
    public BattleType Type { get; set; }

    /// <summary>"a.b.c" as a * 10000 + b * 100 + c. Missing parts count as 0.</summary>
    public static int ToIntVersion(string? text)
    {
        var parts = (text ?? "").Split('.');
        var version = 0;
        for (var i = 0; i < 3; i++)
            version = version * 100 + (i < parts.Length && int.TryParse(parts[i], out var part) ? part : 0);
        return version;
    }
}
