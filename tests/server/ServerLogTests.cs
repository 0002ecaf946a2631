/*
 * Checks how the server's log holds back a flood: a line that repeats is written once, cut to a
 * bounded length, and followed by a count of its repeats. xUnit builds the class anew for each
 * test, so each starts with a logged-in client and a cleared log. Two tests flood the server with
 * calls to unknown APIs, and the third writes to a LogLines of its own.
 */
namespace Vantor.Server.Tests;

/// <summary>A flood of bad calls leaves a log of a few bounded lines, which still say how many came.</summary>
public sealed class ServerLogTests : IDisposable
{
    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public ServerLogTests()
    {
        _client = _test.Login();
        _test.Log.Clear();
    }

    public void Dispose() => _test.Dispose();

    private static readonly string Long = new('x', 4096);

    [Fact]
    public async Task A_flood_of_one_unknown_call_is_written_once_bounded_with_its_count_when_another_line_comes()
    {
        await Task.WhenAll(Enumerable.Range(0, 300).Select(_ => Unknown(Long)));
        await Unknown("guild.nothing");

        // The line would be 13 + 4096 + 1 = 4110 characters; 3810 are cut, so 300 remain, 287 of
        // them x. One of the 300 calls is written and 299 are counted.
        Assert.Equal(
            [
                $"unknown api \"{new string('x', LogLines.MostChars - 13)}... (3,810 characters more)",
                "(the line above 299 times more)",
                "unknown api \"guild.nothing\"",
            ],
            _test.Log
        );
    }

    public static TheoryData<string, int> Endings =>
        new()
        {
            // A flood that goes on tells its size once a minute, and one that stops tells it as the server stops.
            { "a minute on", 5 },
            { "the server stopped", 4 },
        };

    [Theory]
    [MemberData(nameof(Endings))]
    public async Task A_flood_tells_its_count_without_waiting_for_another_line(string ending, int count)
    {
        // The first of these calls is written and 4 are held back; the sixth, sent a minute on, is
        // counted too and makes 5.
        for (var i = 0; i < 5; i++)
            await Unknown(Long);
        if (ending == "a minute on")
        {
            _test.Now += (long)LogLines.CountEvery.TotalSeconds;
            await Unknown(Long);
        }
        else
            _test.Restart();

        Assert.Equal($"(the line above {count} times more)", _test.Log.ElementAt(1));
        Assert.Equal(2, _test.Log.Count);
    }

    [Fact]
    public void A_long_failure_keeps_its_first_lines_each_bounded()
    {
        List<string> written = [];
        var log = new LogLines(written.Add, _test);
        var trace = string.Join('\n', Enumerable.Range(0, 40).Select(i => $"   at Frame{i}() " + new string('y', 400)));

        log.Write("sync failed: " + trace);

        var lines = Assert.Single(written).Split('\n');
        Assert.Equal(LogLines.MostLines + 1, lines.Length);
        // Frames run past 400 characters, so all are cut, and the spare 40 leave room for the note
        // on the cut.
        Assert.All(lines, line => Assert.InRange(line.Length, 1, LogLines.MostChars + 40));
        Assert.Equal($"... {40 - LogLines.MostLines} lines more", lines[^1]);
    }

    private async Task Unknown(string api) =>
        Assert.Equal(Codes.UnknownApi, (int)(await _client.CallAsync(api))["code"]!);
}
