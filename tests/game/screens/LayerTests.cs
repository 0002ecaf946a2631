using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Screens;

/// <summary>Escape and a question's "no" close the top layer alone and leave the player where it was opened.</summary>
public sealed class LayerTests
{
    private const string LeagueButton = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-League";

    [Fact]
    public void Escape_and_a_questions_no_go_back_one_layer_to_what_opened_it()
    {
        using var game = GameSession.Start();
        game.GiveHeroes(shrineLevel: 1, HID_Athena);
        game.GiveArmy((AID_Footman, 10));
        game.OnServer((_, me) => (me.AchievePoint, me.Gem) = (1000, 500));
        game.Restart();

        // The army window's finish now asks first; "Not now" goes back to the window.
        game.OpenTraining();
        game.Click(GameSession.TrainingCard(AID_Footman));
        game.Click(
            game.Find("ArmyUIRoot")
                .GetAllInChildren<ThemeButton>()
                .Single(it => it.Object.Name == "10-Btn-FinishNow")
                .Object
        );
        game.AnswerPrompt(yes: false);
        Assert.True(WyxUIBase.IsOpenedUI(ArmyUI.instance));
        game.CloseWindow("ArmyUIRoot");

        // The league's question stands over the chooser, which a "no" leaves open.
        game.OpenChooser();
        game.Click(LeagueButton);
        game.AnswerDialog(yes: false);
        game.Run(0.3);
        Assert.True(BattleChooseUI.IsOpened);
        game.Strike(Key.Escape);
        game.Run(0.3);
        Assert.False(BattleChooseUI.IsOpened);

        // A player's menu over the arena's list goes first, then the arena.
        game.OpenChooser();
        game.Click("BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-Colosseo");
        game.Until(() => FAData.sLeaderboardData is { Length: > 1 });
        game.Settle();
        var board = FALeaderboard.instance!;
        var (rows, own) = GameSession.ArenaRows(board);
        SceneObject other = rows[own > 0 ? own - 1 : own + 1];
        game.Click(other);
        Assert.True(board.Menu.Object.ActiveSelf);
        game.Strike(Key.Escape);
        game.Run(0.3);
        Assert.False(board.Menu.Object.ActiveSelf);
        Assert.True(WyxUIBase.IsOpenedUI(board));
        game.Strike(Key.Escape);
        game.Run(0.3);
        Assert.False(WyxUIBase.IsOpenedUI(board));
    }
}
