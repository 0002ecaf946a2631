/*
 * Takes the player from a tapped mode to its battle or to the window that leads there. Ordinary
 * and melee matches set their mode data, pass the army check and then ask about an active shield
 * before the search for an opponent. League battles pass the same check, then offer a paid turn if
 * no free one is left, and ask for confirmation before the clouds close. Other modes close the
 * chooser and open their own screen, while the drill goes straight to the clouds.
 */
using static Vantor.Core.QVGameManager;

namespace Vantor.Battle;

// The ways from the chooser to a battle.
public sealed partial class BattleChooseUI
{
    public void OnClickNormalFind() => Match(modeData: null);

    public void OnClickEmpireMelee() => Match("EmpireMelee");

    public void OnClickLeague() => WithArmy(StartLeagueBattle);

    public void OnClickColosseo()
    {
        Close(immediately: true);
        FALeaderboard.Show(false);
    }

    public void OnClickBoss()
    {
        Close(immediately: true);
        BossChoiceUI.Display();
    }

    public void OnClickChallengeWarEnter()
    {
        Close(immediately: true);
        ChallengeBattleUI.Show(forceRefreshInterface: false);
    }

    /// <summary>The drill needs no army: the player only sets up defences.</summary>
    public void OnClickDefence()
    {
        // The type is set before the fade, whose end builds the defence scene.
        SetBattleType(BattleType.DefmodBattle);
        CloudFadeUI.FadeIn(VZGameManager.instance.BuildToDefence);
    }

    public void CloudFadeInEnd()
    {
        Launch(BattleType.NormalBattle);
        CloseUI();
    }

    public void PvPCloudFadeInEnd()
    {
        SetBattleType(BattleType.PvPBattle);
        VZGameManager.instance.BuildToPVPBattle();
    }

    /// <summary>
    /// Sets the type before building, so the battle is built with it already in place.
    /// </summary>
    private static void Launch(BattleType type)
    {
        SetBattleType(type);
        VZGameManager.instance.BuildToBattle();
    }

    private static void StartNormalMatch()
    {
        // The question comes only outside the tutorial and while the shield lasts: with an end
        // time of 1000, a server time of 999 asks and 1000 searches at once.
        if (!TutRoot.sTutorialMode && QVGlobal.ServerTimeStamp < VZPlayerManager.Me.ShieldEndTime)
            QVGlobal.instance.dialogUI.InitComplex(OnClickNormalFindHandle, L.WM_LOSTSHIELD, L.WM_SHIELDACTIVE);
        else
            OnClickNormalFindHandle(true);
    }

    private static void OnClickNormalFindHandle(bool ok)
    {
        if (ok)
            QVCamera.instance.buildSceneManager.FindOpponent();
    }

    /// <summary>
    /// The type changes and the battle is built once the clouds have closed; a "no" changes
    /// nothing.
    /// </summary>
    private static void ConfirmLeagueBattle() =>
        DialogUI.InitComplexR(
            ok =>
            {
                if (ok)
                    CloudFadeUI.FadeIn(() => Launch(BattleType.LeagueBattle));
            },
            L.IBT_LeagueBattleTips
        );

    /// <summary>
    /// Compares the gems with the cost without taking them here. A balance equal to the cost is
    /// enough, and a "yes" leads on to the second question.
    /// </summary>
    private static void BuyLeagueBattleTime(bool ok)
    {
        if (ok && VZPlayerManager.Me.GetGem() < GameSettingAssets.Instance.LeagueBattleCost)
            PopupTips.PushRed(L.SCM_NOTENOUGHDIOMAND);
        else if (ok)
            ConfirmLeagueBattle();
    }

    private void Match(string? modeData)
    {
        SetChangeModeData(modeData);
        WithArmy(StartNormalMatch);
    }

    /// <summary>Goes on if the army is ready or the player will fight without it, and to the army window if not.</summary>
    private void WithArmy(Action proceed) =>
        VZPlayerManager.ReadyToBattle(ready =>
        {
            if (ready)
            {
                proceed();
                return;
            }
            Close(immediately: true);
            ArmyUI.instance?.Display(0);
        });

    private void StartLeagueBattle()
    {
        // The question stands over the chooser, so that "no" leaves the player where he chose.
        if (VZPlayerManager.Me.mLeagueLeftFreeTimes > 0)
        {
            ConfirmLeagueBattle();
            return;
        }
        int cost = GameSettingAssets.Instance.LeagueBattleCost;
        DialogUI.InitComplexR(BuyLeagueBattleTime, string.Format(L.IBT_BuyLeagueBattleTimeTips, cost));
    }
}
