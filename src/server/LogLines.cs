using System.Globalization;

namespace Vantor.Server;

/// <summary>
/// The server's log on its way out: each line cut to a bound, and a line that comes again and again written once, with
/// its count after it, so that a flood of bad calls from one client cannot fill the disk or bury what else happened.
/// </summary>
internal sealed class LogLines(Action<string> sink, TimeProvider clock)
{
    /// <summary>Enough for any message of the server's own and a failure's first frames.</summary>
    public const int MostChars = 300;
    public const int MostLines = 12;

    /// <summary>A flood that never stops still says how large it is, at most once in this time.</summary>
    public static readonly TimeSpan CountEvery = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private string? _last;
    private long _repeats;
    private DateTimeOffset _counted;

    public void Write(string line)
    {
        line = Bound(line);
        lock (_lock)
        {
            if (line == _last)
            {
                _repeats++;
                if (clock.GetUtcNow() - _counted >= CountEvery)
                    WriteCount();
                return;
            }
            WriteCount();
            (_last, _counted) = (line, clock.GetUtcNow());
            sink(line);
        }
    }

    /// <summary>Writes the count of the last line's repeats that is not yet written, as the server stops.</summary>
    public void Flush()
    {
        lock (_lock)
            WriteCount();
    }

    private void WriteCount()
    {
        _counted = clock.GetUtcNow();
        if (_repeats == 0)
            return;
        sink(
            _repeats == 1
                ? "(the line above once more)"
                : string.Format(CultureInfo.InvariantCulture, "(the line above {0:N0} times more)", _repeats)
        );
        _repeats = 0;
    }

    private static string Bound(string line)
    {
        var lines = line.Split('\n');
        var kept = lines.Take(MostLines).Select(part => part.Length <= MostChars ? part : Cut(part));
        var bounded = string.Join('\n', kept);
        return lines.Length <= MostLines ? bounded : $"{bounded}\n... {lines.Length - MostLines} lines more";
    }

    private static string Cut(string part)
    {
        // A character outside the basic plane is not split in two.
        var end = char.IsHighSurrogate(part[MostChars - 1]) ? MostChars - 1 : MostChars;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{part[..end]}... ({part.Length - end:N0} characters more)"
        );
    }
}
