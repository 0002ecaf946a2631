/*
 * Posts mouse events with timestamps of its own, to tell a doubled report of one click from two
 * real clicks. QuickClick queues the events and the following Run lets the game handle them.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

/// <summary>Clicks whose press and release reach the game at the same moment, some of them twice.</summary>
public sealed class QuickClickTests : VillageTest
{
    private const string Attack = "BuildUI/PanelAdv/AnchorButtomLeft/Mode";
    private const string Toggle = "BuildUI/PanelAdv/AnchorButtomRight/Stretch";

    private double _clock = 100;

    [Fact]
    public void AnEchoedClickOnAttackOpensTheChooserAndSearchesForNoOne()
    {
        Game.GiveArmy((AID_Footman, 20));
        int gold = Me.GetGold();
        Game.Run(0.5);
        QuickClick(Attack, echoed: true);
        Game.Run(1);
        // The first click opens the chooser. Unchanged gold, no dialog and the village scene still
        // active show that the echo did not press on into a search.
        Assert.True(BattleChooseUI.IsOpened);
        Assert.Equal(gold, Me.GetGold());
        Assert.False(WyxUIBase.IsOpenedUI(Game.Dialog));
        Assert.IsType<VZBuildSceneManager>(VZSceneManager.Active);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, true)]
    [InlineData(false, 0.03, false)]
    public void EveryRealClickOnTheSideToggleCountsAndNoEchoDoes(bool echoed, double secondsBetween, bool unfolded)
    {
        var menu = Hud.extendButton;
        Game.Run(0.5);
        QuickClick(Toggle, echoed);
        if (secondsBetween > 0)
        {
            _clock += secondsBetween;
            QuickClick(Toggle, echoed: false);
        }
        Game.Run(0.5);
        Assert.Equal(unfolded, menu.ActiveSelf);
    }

    /// <summary>A press and a release with no time between them, posted before the next frame.</summary>
    private void QuickClick(string path, bool echoed)
    {
        var pixel = Driver.ScreenPoint(Game.Find(path));
        Post(InputKind.MouseMove, pixel);
        // Press and release share one timestamp, and an echo repeats the pair slightly later
        // without a frame in between.
        foreach (double echo in echoed ? (double[])[0, 0.0004] : [0])
        {
            Post(InputKind.KeyDown, pixel, echo);
            Post(InputKind.KeyUp, pixel, echo);
        }
    }

    private void Post(InputKind kind, Vector2 pixel, double later = 0) =>
        Input.Post(new InputEvent(kind, pixel, Key.MouseLeft, Seconds: _clock + later));
}
