using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Screens;

public class StrayWindowTests
{
    /// <summary>
    /// A chat line's View on an empire that the game does not know makes the guild window and leaves it unopened. Shown
    /// anyway, it stayed on over a stage, where its war button led to the chooser and a raid search that turned the
    /// stage into a raid against nobody.
    /// </summary>
    [Fact]
    public void A_window_made_but_never_opened_stays_hidden_and_out_of_the_battle()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 40));
        EmpireAndRankUI.instance?.Init((GuildBaseInfo?)null);
        game.Run(0.3);
        Assert.False(EmpireAndRankUI.Existing?.Object.ActiveInTree ?? false);

        game.OpenChooser();
        game.Click("Stages/Stage1/SinglePlayStageCard");
        game.ClickStageAttack();
        Assert.False(EmpireAndRankUI.Existing?.Object.ActiveInTree ?? false);
        Assert.False(BattleChooseUI.IsOpened);
        game.Hold(game.AimAt(1, 20), 6);
        Assert.Equal(QVGameManager.BattleType.LocalBattle, QVGameManager.instance.battleType);
        Assert.Equal(L.IRT_VICTORY, game.AwaitResult().m_LblResultText.Text);
    }
}
