/*
 * Checks two campaign rules on SinglePlayData objects built in memory: which difficulty the star
 * strings and town level open, and how energy recovers with time.
 */
using static Vantor.Battle.SinglePlayData;

namespace Vantor.Tests.Battle;

public class CampaignRuleTests
{
    /// <summary>
    /// Hard needs three normal stars here, since "2" stays NORMAL, and a star on the previous hard
    /// stage: "33" with "1" gives HARD, with "0" NORMAL.
    /// </summary>
    [Theory]
    [InlineData("", "", 0, 1, NORMAL)]
    [InlineData("3", "", 0, 1, NORMAL)]
    [InlineData("3", "", 0, 2, HARD)]
    [InlineData("2", "", 0, 2, NORMAL)]
    [InlineData("0", "3", 1, 2, Closed)]
    [InlineData("33", "0", 1, 2, NORMAL)]
    [InlineData("33", "1", 1, 2, HARD)]
    [InlineData("3x1", "", 2, 2, Closed)]
    [InlineData("333", "333", 3, 2, Closed)]
    public void Stages_open_in_order(string normal, string hard, int stage, int townLevel, int open)
    {
        var campaign = new SinglePlayData
        {
            Stages = [.. Enumerable.Range(0, 3).Select(_ => new Stage { Hard = { TownCenter = 2 } })],
        };
        campaign.ReadStars(normal, NORMAL);
        campaign.ReadStars(hard, HARD);
        Assert.Equal(open, OpenState(campaign.Stages, stage, townLevel).Difficulty);
    }

    /// <summary>
    /// An elapsed 7300 gives one energy and carries 100 over, leaving 7100.
    /// </summary>
    [Theory]
    [InlineData(7200, 7000, 1, 200)]
    [InlineData(7200, 7300, 2, 7100)]
    [InlineData(7200, 72_001, 5, 7199)]
    [InlineData(0, 10, 1, 0)]
    public void Energy_comes_back_up_to_the_ceiling(int interval, int elapsed, int energy, int wait)
    {
        var campaign = new SinglePlayData
        {
            CurrentEnergy = 1,
            MaxEnergy = 5,
            RecoverInterval = interval,
        };
        // Tuple elements are evaluated in order, so Recover runs before CurrentEnergy is read.
        Assert.Equal((wait, energy), ((int)campaign.Recover(elapsed), campaign.CurrentEnergy));
    }
}
