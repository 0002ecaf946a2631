namespace Vantor.Tests.Screens;

public class CityResultTests
{
    [Theory]
    [InlineData(false, 0f, 0.01f)] // emptied in the battle, but the server says it stands
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(true, 0.25f, 0f)] // the server says it fell
    public void The_defence_runs_down_to_what_is_left_and_only_a_fallen_city_is_stamped_when_it_ends(
        bool taken,
        float after,
        float shown
    )
    {
        using var game = GameSession.Start();
        CityResultUI result = BaseResultUI.GetInstance<CityResultUI>(create: true)!;
        result.Init(0, goldGotCount: 300, foodGotCount: 200, [], after, orgPercent: 0.6f);
        BaseResultUI.Show();
        (int score, int gold) = (EmpireTaskExtraData.EventScore, VZPlayerManager.Me.GetGold());

        result.AfterInit(7, taken);
        game.Run(0.5);
        Assert.InRange(result.HPBar.Value, shown, 0.6f);
        Assert.False(result.Object.FindChild("Taken")!.ActiveSelf);
        game.Run(2.5);
        Assert.Equal(shown, result.HPBar.Value, 3);
        Assert.Equal(taken, result.Object.FindChild("Taken")!.ActiveSelf);
        Assert.Equal(
            ("300", "200", "+7"),
            (result.m_LblNormalGotGold.Text, result.m_LblNormalGotFood.Text, result.m_LblNormalGotRed.Text)
        );
        Assert.Equal(score + 7, EmpireTaskExtraData.EventScore);
        // The loot went into the stores while it was taken.
        Assert.Equal(gold, VZPlayerManager.Me.GetGold());

        // A second answer changes nothing.
        result.AfterInit(7, !taken);
        Assert.Equal(score + 7, EmpireTaskExtraData.EventScore);
    }
}
