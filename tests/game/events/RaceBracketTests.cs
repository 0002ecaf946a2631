/*
 * Checks how Monopoly groups ranked players under the race's reward brackets, and how a position
 * on the board becomes a lap. Both are worked out from plain data, with no game running.
 */
namespace Vantor.Tests.Events;

public sealed class RaceBracketTests
{
    /// <summary>
    /// Start, end, score needed, rewards. The last entry overlaps the first two and asks for a
    /// score of 40.
    /// </summary>
    private static readonly ActivityRankReward[] Brackets =
    [
        new(1, 1, 0, [new("gem", 200)]),
        new(2, 3, 0, [new("gem", 100)]),
        new(1, 3, 40, [new("2040007", 3)]),
    ];

    private static ActivityRankPlayer Row(int rank, int score) => new() { Rank = rank, Score = score };

    /// <summary>
    /// In the first case ranks 2 and 3 share a bracket, but 45 reaches 40 and 10 does not, so they
    /// part. Rank 0 is grouped by itself, after the ranked players.
    /// </summary>
    public static TheoryData<int[], string> Cases =>
        new()
        {
            // rank:score pairs, then the groups as start-end/step.
            { [1, 50, 2, 45, 3, 10], "1-1/40 2-2/40 3-3/0" },
            { [1, 10, 2, 5, 3, 4], "1-1/0 2-3/0" },
            { [0, 9, 0, 3], "0-0/0" },
            { [1, 50, 4, 20, 7, 2, 0, 6], "1-1/40 4-7/0 0-0/0" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PlayersGroupByTheirBracketsAndTheStepTheirScoreReaches(int[] rows, string groups)
    {
        var data = new ActivityRankData
        {
            SpecialRankRewards = Brackets,
            RankPlayers = [.. rows.Chunk(2).Select(pair => Row(pair[0], pair[1]))],
        };
        var list = Monopoly.CreateList(data)!;
        Assert.Equal(groups, string.Join(' ', list.Select(g => $"{g.start}-{g.end}/{g.step}")));
        // No player is lost or counted twice.
        Assert.Equal(data.RankPlayers.Length, list.Sum(g => g.players.Count));
        Assert.Null(Monopoly.CreateList(new ActivityRankData()));
    }

    /// <summary>
    /// Position 0 is lap 0 and 1 is already in lap 1. On a track of 28, position 28 opens lap 2;
    /// going backwards, -1 is lap 0 and -29 lap -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(28, 2)]
    [InlineData(-1, 0)]
    [InlineData(-29, -1)]
    public void ALapCountsFromTheStart(int position, int lap) =>
        Assert.Equal(lap, new Monopoly.UnitData(QVObjectID.AID_Footman, position).GetScore(28));
}
