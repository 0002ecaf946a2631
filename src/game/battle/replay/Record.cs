/*
 * Holds the army and the guild technologies of one battle entry, and turns dotted version text
 * into a number.
 */
namespace Quorvane.Replay;

// TODO(battle): the battle-log entry itself.
public class Record
{
    public Unit[]? Army;
    public UnionTech? UTAttacker;
    public UnionTech? UTDefender;

    public BattleType Type { get; set; }
    public bool Castle { get; set; }

    public sealed class Unit
    {
        public QVObjectID ID;
        public int Level;
        public int Count;
    }

    public sealed class UnionTech
    {
        public int Attack;
        public int Defence;
    }

    /// <summary>"a.b.c" as a * 10000 + b * 100 + c. Missing parts count as 0.</summary>
    public static int ToIntVersion(string? text)
    {
        var parts = (text ?? "").Split('.');
        var version = 0;
        // An unreadable part counts as 0 too: "1.2.3" gives 10203, "1.x" gives 10000, and null
        // gives 0.
        for (var i = 0; i < 3; i++)
            version = version * 100 + (i < parts.Length && int.TryParse(parts[i], out var part) ? part : 0);
        return version;
    }
}
