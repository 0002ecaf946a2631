/*
 * Plays the daily tile game through its two calls, one that hands out a level and one that reports
 * its result, and checks what the server accepts, stores and pays. A level has to be handed out
 * before its result is sent, and the call without a difficulty answers with the chooser's data
 * instead of a level. The tests move the server clock themselves: a minute between a level and its
 * accepted result, and 24 hours to reach the next day's levels. Stored outcomes are read from the
 * player's TileRecord and his gems.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class TileTests : IDisposable
{
    private const string Config = "event.getTileConfig";
    private const string Result = "event.setTileResult";
    /// <summary>
    /// The 1 tried in place of these two codes is answered with -1.
    /// </summary>
    private const int Win = 7912,
        Loss = 5208;

    /// <summary>
    /// xUnit builds the class anew for each test, so clock, folder and account are not shared
    /// between tests.
    /// </summary>
    private readonly TestServer _server = new();
    private readonly ApiClient _client;

    public TileTests() => _client = _server.Login();

    public void Dispose() => _server.Dispose();

    private int Code(JsonObject reply) => (int)reply["code"]!;

    [Fact]
    public void ThreeLevelsADayOneResultEachAndTheDaysBestKept()
    {
        // Without a diff the reply lists the three tile counts of the day, which the levels handed
        // out below must match.
        var counts = _client.Call(Config, new { seed = 5, daily = 1 })["diffc"]!
            .AsArray()
            .Select(n => (int)n!)
            .ToList();
        Assert.Equal(3, counts.Count);
        // The bands rise: up to 90 tiles, 91 to 150, then more than 150. The joined counts are the
        // message if the check fails.
        Assert.True(counts[0] <= 90 && counts[1] is > 90 and <= 150 && counts[2] > 150, string.Join(",", counts));

        // Five false reports come before the true one. They must leave the level open, or the
        // accepted report at the end of the round would fail.
        for (int diff = 0; diff < 3; diff++)
        {
            var level = _client.Call(
                Config,
                new
                {
                    seed = 5,
                    daily = 1,
                    diff,
                }
            );
            Assert.Equal(0, Code(level));
            Assert.Equal(counts[diff], (int)level["tiles"]!);
            Assert.Equal((0, 0), ((int)level["r_types"]!, (int)level["r_frees"]!));
            int tiles = counts[diff];
            // A win has to clear the whole level, so one that is three tiles short is refused.
            Assert.Equal(
                -1,
                Code(
                    _client.Call(
                        Result,
                        new
                        {
                            result = Win,
                            tiles = tiles - 3,
                            elapsed = 5,
                        }
                    )
                )
            );
            Assert.Equal(
                -1,
                Code(
                    _client.Call(
                        Result,
                        new
                        {
                            result = 1,
                            tiles,
                            elapsed = 5,
                        }
                    )
                )
            );
            // A loss cannot claim more tiles than the level holds.
            Assert.Equal(
                -1,
                Code(
                    _client.Call(
                        Result,
                        new
                        {
                            result = Loss,
                            tiles = tiles + 3,
                            elapsed = 5,
                        }
                    )
                )
            );
            // Losses of 3 and 6 tiles are taken elsewhere in these tests, and 4 is not: tiles
            // leave in threes.
            Assert.Equal(
                -1,
                Code(
                    _client.Call(
                        Result,
                        new
                        {
                            result = Loss,
                            tiles = 4,
                            elapsed = 5,
                        }
                    )
                )
            );
            Assert.Equal(
                -1,
                Code(
                    _client.Call(
                        Result,
                        new
                        {
                            result = Loss,
                            tiles = 3,
                            elapsed = -1,
                        }
                    )
                )
            );
            // Only the middle level is won, so the best kept must come from it. Both arms need the
            // same property names, types and order to be one anonymous type.
            var outcome =
                diff == 1
                    ? new
                    {
                        result = Win,
                        tiles,
                        elapsed = 40,
                    }
                    : new
                    {
                        result = Loss,
                        tiles = 6,
                        elapsed = 9,
                    };
            // The minute on the server clock covers the 40 or 9 seconds that the report claims.
            _server.Now += 60;
            Assert.Equal(0, Code(_client.Call(Result, outcome)));
            // The first report closed the level, so the same one sent again finds nothing open.
            Assert.Equal(-1, Code(_client.Call(Result, outcome)));
        }
        // With three results in, even the chooser is refused for the rest of the day.
        Assert.Equal(-1, Code(_client.Call(Config, new { seed = 5, daily = 1 })));
        var player = _server.Read<TileRecord>(_client);
        // The loss on the third level came later and took only 9 seconds, yet the win's tiles and
        // 40 seconds stay.
        Assert.Equal((counts[1], 40), (player.TileBestTiles, player.TileBestSeconds));

        _server.Now += 24 * 3600;
        Assert.Equal(
            0,
            Code(
                _client.Call(
                    Config,
                    new
                    {
                        seed = 5,
                        daily = 1,
                        diff = 0,
                    }
                )
            )
        );
    }

    [Fact]
    public void ADifficultyOutOfRangeIsMalformedAndCountsNoGame()
    {
        // Difficulties run from 0 to 2, so 3 is the first one outside.
        var reply = _client.Call(
            Config,
            new
            {
                seed = 5,
                daily = 1,
                diff = 3,
            }
        );
        Assert.NotEqual(0, Code(reply));
        Assert.Equal(0, _server.Read<TileRecord>(_client).TileGames);
    }

    [Fact]
    public void AWinPaysItsRowOnceAndTheChooserShowsTheRowWonUntilTomorrow()
    {
        // Hand asks for a level, Report sends its result, and Won reads the chooser's three flags,
        // one for each row.
        JsonObject Hand(int diff) =>
            _client.Call(
                Config,
                new
                {
                    seed = 5,
                    daily = 1,
                    diff,
                }
            );
        JsonObject Report(int result, int tiles) =>
            _client.Call(
                Result,
                new
                {
                    result,
                    tiles,
                    elapsed = 50,
                }
            );
        int[] Won() => [.. _client.Call(Config, new { seed = 5, daily = 1 })["won"]!.AsArray().Select(n => (int)n!)];

        int gems = _server.Read(_client).Gem;
        int tiles = (int)Hand(0)["tiles"]!;
        _server.Now += 60;
        // A loss pays nothing and leaves the row open.
        Assert.Null(Report(Loss, 3)["data"]);
        Assert.Equal([0, 0, 0], Won());

        // The lost row is handed out again, and its tile count is read afresh because a win must
        // report exactly that many.
        tiles = (int)Hand(0)["tiles"]!;
        _server.Now += 60;
        var paid = Report(Win, tiles)["data"]!;
        // The reply gives the 5 gems paid and the total after them.
        Assert.Equal((5, gems + 5), ((int)paid["gem"]!, (int)paid["end"]!));
        Assert.Equal(-1, Code(Report(Win, tiles)));
        Assert.Equal(gems + 5, _server.Read(_client).Gem);
        Assert.Equal([1, 0, 0], Won());
        // A won row is not handed out again and counts no game.
        Assert.Equal(-1, Code(Hand(0)));
        // The lost game and the won one make the two.
        Assert.Equal(2, _server.Read<TileRecord>(_client).TileGames);

        _server.Now += 24 * 3600;
        Assert.Equal([0, 0, 0], Won());
    }
}
