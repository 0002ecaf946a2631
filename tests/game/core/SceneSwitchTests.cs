using Quorvane.Replay;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Core;

/// <summary>A window opened in the village must not follow the player into a drill or a replay, where whatever it
/// leads to is refused and its clouds would never part.</summary>
public sealed class SceneSwitchTests : IDisposable
{
    private const string DrillButton = "BattleChooseUI/MultipAndSinglePlayRoot/PanelSingleplay/Btn-Defence";

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("chooser", "drill")]
    [InlineData("rank under the chooser", "drill")]
    [InlineData("stage window", "replay")]
    [InlineData("rank", "replay")]
    [InlineData("tile game", "replay")]
    public void The_windows_of_the_village_close_when_the_player_leaves_it(string window, string scene)
    {
        string replay = scene == "replay" ? RaidToReplay() : "";
        Open(window);
        Assert.True(WyxUIBase.HasOpenedUI);

        if (scene == "drill")
        {
            _game.Click(DrillButton);
            _game.Until(() => VZSceneManager.Active is VZDefmodSceneManager && !CloudFadeUI.IsActive, what: "drill");
        }
        else
        {
            // As the chat's card of a shared battle starts it, over whatever window is open.
            Vantor.Social.ChatReplay.Start(false, replay, "Raider", QVGameManager.BattleType.NormalBattle);
            _game.Until(
                () => VZSceneManager.Active is VZReplaySceneManager { IsPlaying: true } && !CloudFadeUI.IsActive,
                what: "the replay"
            );
        }
        Assert.False(WyxUIBase.HasOpenedUI, $"{window} is still open in the {scene}");

        if (scene == "drill")
            _game.Click("DefBattleUI/TopLeft/End");
        else
            _game.Click("ReplayUI/BottomLeft/Return");
        _game.Until(() => VZSceneManager.Active == _game.Home && !CloudFadeUI.IsActive, what: "the village");
        // A board left so counts as a game given up, as its own close does.
        if (window == "tile game")
            _game.OnServer<Vantor.Server.TileRecord>(record => Assert.Equal(0, record.TilePending));
    }

    /// <summary>A visit that a window starts where no visit may start is refused, and the clouds raised for it part.</summary>
    [Fact]
    public void A_visit_refused_in_the_drill_parts_its_clouds()
    {
        Open("chooser");
        _game.Click(DrillButton);
        _game.Until(() => VZSceneManager.Active is VZDefmodSceneManager && !CloudFadeUI.IsActive, what: "the drill");

        CloudFadeUI.FadeIn(() => VZGameManager.instance.BuildToFriend("bot1"));
        _game.Until(() => !CloudFadeUI.IsActive, what: "the clouds to part");
        Assert.IsType<VZDefmodSceneManager>(VZSceneManager.Active);
    }

    private void Open(string window)
    {
        switch (window)
        {
            case "chooser":
                _game.OpenChooser();
                break;
            case "rank under the chooser":
                _game.OpenLog(GameSession.AttacksTab);
                // As the guild's war page opens the chooser over the window.
                BattleChooseUI.instance!.Init();
                _game.Run(0.5);
                break;
            case "stage window":
                _game.OpenChooser();
                BattleChooseUI.instance!.OnStageClick(0);
                _game.Run(0.5);
                break;
            case "rank":
                _game.OpenLog(GameSession.AttacksTab);
                break;
            case "tile game":
                _game.Click(VZGameManager.instance.buildUI.mBtnTiles);
                _game.Until(() => Scenes.Find<QVTileDiffChoose>() is { Rows.Count: 3 } && !CloudFadeUI.IsActive);
                _game.Run(0.5);
                _game.Click(Scenes.Find<QVTileDiffChoose>()!.Rows[0].Object);
                _game.Until(() => Scenes.Find<QVTileUI>() != null && !CloudFadeUI.IsActive, what: "the board");
                break;
        }
    }

    /// <summary>A raid given up at once, whose replay the log then offers.</summary>
    private string RaidToReplay()
    {
        _game.GiveArmy((AID_Thief, 5));
        _game.StartRaid();
        _game.Deploy(AID_Thief, 0, 22);
        _game.Run(1);
        _game.FinishRaid(giveUp: true);
        _game.ReturnHome();
        return Assert.Single(_game.FetchLog(ResultClass.Attack)).Id;
    }
}
