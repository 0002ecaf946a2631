/*
 * Drives the battle chooser's multiplayer column in a running game: which city war worlds a Town
 * Hall level opens, how the mode buttons are laid out, and how the chooser and the city map hand
 * over to each other. A test first starts its own GameSession, then sets up the village, then
 * opens the chooser, because the level has to be in place when the entrances are judged. The
 * screen shown is read from BattleChooseUI.ShowsModes together with CloudFadeUI.IsActive.
 * CityWarData.CityWarUIOpenState carries the choice of map across openings, so one test writes it
 * beforehand and another reads it afterwards.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Screens;

public class WarEntranceTests
{
    private const string Column = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table";

    /// <summary>
    /// Worlds count from 0, so world 0 is looked up as "Btn-World0".
    /// </summary>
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
        // A null LockTip means the world is open. Level 5 lies in 4-6 and opens only the south, 7
        // lies in 7-10 and opens only Olympus, and 3 opens neither.
        Assert.Equal(southOpen ? null : "Town Hall Level 4-6", south.LockTip);
        Assert.Equal(olympusOpen ? null : "Town Hall Level 7-10", olympus.LockTip);

        // At level 3 both are locked and the south is tried; at level 7 it is the south again,
        // locked because the town has outgrown it.
        CWWorldEnteranceButton locked = southOpen ? olympus : south;
        game.Click(locked.Object);
        game.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(locked.LockTip!)));
        Assert.True(BattleChooseUI.instance!.ShowsModes);
        Assert.False(CloudFadeUI.IsActive);
    }

    [Fact]
    public void A_column_of_nine_modes_splits_in_two_and_keeps_its_titles_readable_and_apart()
    {
        using var game = GameSession.Start();
        game.SetUpVillage((BID_TownCenter, 5, 10, 10), (BID_Barracks, 3, 20, 20));
        game.OpenChooser();
        game.Settle();
        // Inactive buttons are left out, since they take up no room in the layout under test.
        var shown = game.Find(Column).Children.Where(button => button.ActiveSelf).ToList();
        Assert.True(shown.Count >= 8, $"{shown.Count} modes");
        var camera = Camera.ForLayer(shown[0].Layer)!;
        Vector2 Pixel(SceneObject item, Vector2 local) =>
            camera.WorldToScreen(item.TransformPoint(new Vector3(local, 0))).XY();
        float columnLeft = Pixel(
            game.Find("BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Column"),
            default
        ).X;
        List<Extent> faces = [];
        foreach (var button in shown)
        {
            var title = button.FindChild("Title")!.Get<Label>()!;
            Vector2 half = BCLockableButton.Size.Size / 2;
            var face = Extent.Between(Pixel(button, -half), Pixel(button, half));
            // The letters' size in the button's units, by the button's own scale on the screen.
            float glyph = title.FontSize * title.FitScale * face.Size.Y / BCLockableButton.Size.Height;
            Assert.True(glyph >= 14, $"{button.Name}'s title is {glyph:F1} px high");
            Assert.True(face.Min.X >= 0 && face.Max.X <= columnLeft, $"{button.Name} at {face}");
            // Compared before being added, so a face is not tested against itself and each pair is
            // checked once.
            Assert.DoesNotContain(faces, other => other.Overlaps(face));
            faces.Add(face);
        }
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
        CityWarData.CityWarUIOpenState = stored;
        game.OpenChooser();
        Assert.True(BattleChooseUI.instance!.ShowsModes);
        Assert.False(CloudFadeUI.IsActive);
    }

    [Fact]
    public void A_second_tap_during_the_fade_opens_no_second_map_and_Return_brings_the_modes_back()
    {
        using var game = GameSession.Start();
        game.SetUpVillage((BID_TownCenter, 5, 10, 10));
        game.OpenChooser();
        SceneObject south = Entrance(game, 0).Object;
        game.Click(south);
        // The second tap goes to a point on the screen, not to the button, so it lands on whatever
        // covers that spot once the fade has begun.
        game.Click(GameSession.ScreenPoint(south));
        game.AwaitCityMap();
        Assert.Equal(1, game.Server.Faults.Seen("union.getAllCities"));
        Assert.False(BattleChooseUI.instance!.ShowsModes);
        // 100 is stored for world 0 while its map is up. After Return the value is 2, one of those
        // the test above shows to leave the chooser on its modes.
        Assert.Equal(100, CityWarData.CityWarUIOpenState);

        game.Click("CityWarRoot/AnchorTL/Return");
        game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive, what: "the modes");
        Assert.False(GameSession.CityMap.Object.ActiveSelf);
        Assert.Equal(2, CityWarData.CityWarUIOpenState);
    }
}
