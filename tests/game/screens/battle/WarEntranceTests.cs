using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Screens;

public class WarEntranceTests
{
    private const string Column = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table";

    private static CWWorldEnteranceButton Entrance(GameSession game, int world) =>
        game.Find($"{Column}/Btn-World{world}").Get<CWWorldEnteranceButton>()!;

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(5, true, false)]
    [InlineData(7, false, true)]
    public void Each_city_war_world_opens_to_its_own_town_levels_and_a_locked_one_says_which(
        int townLevel,
        bool southOpen,
        bool olympusOpen
    )
    {
        using var game = GameSession.Start();
        game.SetUpVillage((BID_TownCenter, townLevel, 10, 10));
        game.OpenChooser();
        CWWorldEnteranceButton south = Entrance(game, 0);
        CWWorldEnteranceButton olympus = Entrance(game, 1);
        Assert.EndsWith("(South Italy)", south.Object.FindChild("Title")!.Get<Label>()!.Text);
        Assert.EndsWith("(Olympus)", olympus.Object.FindChild("Title")!.Get<Label>()!.Text);
        Assert.Equal(southOpen ? null : "Town Hall Level 4-6", south.LockTip);
        Assert.Equal(olympusOpen ? null : "Town Hall Level 7-10", olympus.LockTip);

        CWWorldEnteranceButton locked = southOpen ? olympus : south;
        game.Click(locked.Object);
        game.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(locked.LockTip!)));
        Assert.True(BattleChooseUI.instance!.ShowsModes);
        Assert.False(CloudFadeUI.IsActive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(101)] // Olympus, out of reach of a level-5 town
    [InlineData(-7)]
    public void A_stored_map_that_cannot_be_reopened_leaves_the_chooser_on_its_modes(int stored)
    {
        using var game = GameSession.Start();
        game.SetUpVillage((BID_TownCenter, 5, 10, 10));
        BattleChooseUI.CityWarUIOpenState = stored;
        game.OpenChooser();
        Assert.True(BattleChooseUI.instance!.ShowsModes);
        Assert.False(CloudFadeUI.IsActive);
    }
}
