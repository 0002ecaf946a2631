using System.Collections;

namespace Vantor.Village;

// The experience bar, which fills in steps and waits while a new level is celebrated.
public sealed partial class BuildUI
{
    private const int ExpStepNum = 10;
    private const float expUpdateTime = 0.03f;
    private const float LevelUpDelay = 1.5f;
    private static readonly int[] LevelAchievements = [17, 18];

    public UILabelEx LevelTxt = null!;
    public ProgressBar ExpBar = null!;

    private float expCur;
    private float expStep;
    private float expDeltaTime;
    private int levelBk;
    private bool inAddExp;

    private void StartExperience()
    {
        // What was earned while the village loaded is still to be shown.
        expCur = Player.GetExp() - Player.ExpBK;
        levelBk = QVUtility.PlayerExp2Level((int)expCur, out float ratio);
        LevelTxt.SetText(() => Utility.ToLevelString(levelBk));
        ExpBar.Value = ratio;
    }

    private void BeginAddExp()
    {
        if (Player.ExpBK != 0)
            (inAddExp, expStep) = (true, Player.ExpBK / ExpStepNum);
    }

    private void UpdateExperience()
    {
        if ((expDeltaTime += Time.Delta) <= expUpdateTime || QVGlobal.instance.levelupAnimation.Object.ActiveSelf)
            return;
        expDeltaTime = 0;
        if (!inAddExp)
            return;

        expCur += expStep;
        Player.ExpBK -= expStep;
        if (expCur >= Player.GetExp() || Player.ExpBK <= 0)
            (expCur, Player.ExpBK, inAddExp) = (Player.GetExp(), 0, false);
        int level = QVUtility.PlayerExp2Level((int)expCur, out float ratio);
        ExpBar.Value = ratio;
        if (level > levelBk)
            OnLevelUp(level);
    }

    private void OnLevelUp(int level)
    {
        QVGlobal.instance.LogLevelUp();
        levelBk = level;
        LevelTxt.UpdateLanguage();
        StartRoutine(CelebrateLevel(level));
        foreach (int achievement in LevelAchievements)
            AchievementPreData.UpdateAchievementMax(achievement, level);
    }

    private static IEnumerator CelebrateLevel(int level)
    {
        QVGameManager.instance.UseGemCheck();
        QVGameManager.instance.UpdateAllMails(isLevelUp: true);
        yield return Wait.Seconds(LevelUpDelay);
        // A claimed reward often brings the level while the task box shows the next task: the badge, which rises
        // through the middle of the screen, waits for the box to close rather than cover it.
        yield return Wait.Until(() => !WyxUIBase.IsOpenedUI(TaskBriefBoxUI.Existing));
        QVGlobal.instance.levelupAnimation.Play(level);
        BattleChooseUI.OnPlayerLevelUp();
        VZMusicManager.instance.PlaySE("05-LevelUp");
    }
}
