namespace Vantor.Playtest;

// Raiding as a player does it: through the chooser, the cards, the map and the result screen.
public sealed partial class GameSession
{
    public static BattleUI Hud => VZGameManager.instance.battleUI;

    public void OpenChooser()
    {
        Click("BuildUI/PanelAdv/AnchorButtomLeft/Mode");
        Run(0.3);
    }

    public VZBattleSceneManager ClickMatch() =>
        SetOut("BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-Start");

    /// <summary>Attacks the stage whose detail window is open.</summary>
    public VZBattleSceneManager ClickStageAttack() => SetOut("BattleChooseUI/SinglePlayDetail/Main/btnStart");

    /// <summary>Clicks a button that leads to a battle, agrees to whatever is asked, and waits for the village.</summary>
    public VZBattleSceneManager SetOut(string button)
    {
        Click(button);
        for (Run(0.3); WyxUIBase.IsOpenedUI(Dialog); Run(0.3))
            AnswerDialog(true);
        return AwaitOpponent();
    }

    public void ClickCard(QVObjectID kind) => Click($"BattleUI/AnchorB/Troops/Grid/{kind}");

    /// <summary>The pixel over a cell of the building grid, after turning the camera to it.</summary>
    public Vector2 AimAt(int x, int y)
    {
        QVCamera.instance.SetTargetPosition(Sandbox.CentreOf(x, y));
        Run(1);
        return PixelOf(x, y);
    }

    public Vector2 PixelOf(int x, int y) => Camera.ForLayer(0)!.WorldToScreen(Sandbox.CentreOf(x, y)).XY();

    /// <summary>Gives the player heroes, of whom the first goes along on raids and the others wait at home.</summary>
    public void BringHeroes(params QVObjectID[] kinds)
    {
        GiveHeroes(3, kinds);
        foreach (QVObjectID kind in kinds.Skip(1))
            QVCamera.instance.buildSceneManager.shrine!.FireAttack(kind);
    }

    public void Surrender()
    {
        Click("BattleUI/AnchorBL/End");
        AnswerDialog(true);
    }

    public ResultUI AwaitResult()
    {
        Until(() => WyxUIBase.IsOpenedUI(ResultUI.instance), seconds: 220, what: "the result screen");
        Settle();
        return ResultUI.instance!;
    }

    public void ClickReturnHome()
    {
        Click("ResultUIRoot/Home");
        Until(
            () => VZGameManager.instance.currentMode == GameMode.MODE_Build && !CloudFadeUI.IsActive,
            what: "the village"
        );
        Settle();
    }
}
