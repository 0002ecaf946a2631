/*
 * Answers the replayer's callbacks by updating the time and score, and lets the player change
 * speed, play again or go home. SpeedScale holds an index into Scale, and SetSpeed keeps it, the
 * global time scale and the label in step. Playing again takes two stages: the scene is reset once
 * the clouds have closed, and LateUpdate then enters it and starts the replay.
 */
using Quorvane.Replay;

namespace Vantor.Battle;

/// <summary>The controls of a replay: its name, time and score, the speed, playing again, and the way home.</summary>
public sealed partial class ReplayUI : Component, IReplayerCallback
{
    private static readonly int[] Scale = [1, 2, 4];

    public UILabelEx attackName = null!;
    public UILabelEx lblSpeed = null!;
    public UILabelEx lblEndTime = null!;
    public UILabelEx m_OverallDamagePercent = null!;
    public StarRow m_OverallDamageStars = null!;
    public SceneObject btnAgain = null!;
    public SceneObject btnSpeed = null!;

    private int SpeedScale;
    /// <summary>
    /// Null after a reset, so the first update is written whatever its value.
    /// </summary>
    private int? _secondsShown;

    /// <summary>The clouds have closed for playing again.</summary>
    private bool mFinishCloudFade;

    public void OnReplayStart()
    {
        ResetStrip();
        attackName.Text = VZPlayerManager.instance.Opponent.GetNickName();
    }

    public void OnReplayUpdate(int remainSeconds)
    {
        if (_secondsShown == remainSeconds)
            return;
        _secondsShown = remainSeconds;
        // A time that converts to no text is shown as zero seconds instead of a blank label.
        lblEndTime.Text = QVUtility.ConvertToString(remainSeconds) is { Length: > 0 } text ? text : "0" + L.HM_SECOND;
    }

    public void OnReplayEnd()
    {
        // Index 0 is normal speed, not a stop: Scale[0] is 1.
        SetSpeed(0);
        btnAgain.SetActive(true);
        btnSpeed.SetActive(false);
    }

    /// <summary>
    /// Stars can rise but not fall here, so a late lower count is ignored; ResetStrip sets Earned
    /// directly to get back to 0.
    /// </summary>
    public void UpdateOverallDamageStars(int count) =>
        m_OverallDamageStars.Earned = Math.Max(m_OverallDamageStars.Earned, count);

    public void UpdateOverallDamagePercent(int percent) => m_OverallDamagePercent.Text = $"{percent}%";

    public void SetScaleText(int ScaleSpeed) => lblSpeed.Text = $"{ScaleSpeed}X";

    /// <summary>
    /// Steps 1X, 2X, 4X and round again: from index 2, (2 + 1) % 3 gives 0.
    /// </summary>
    public void OnClickScaleSpeed() => SetSpeed((SpeedScale + 1) % Scale.Length);

    public void OnClickPlayAgain()
    {
        btnAgain.SetActive(false);
        CloudFadeUI.FadeIn(() =>
        {
            (VZSceneManager.Active as VZReplaySceneManager)?.Reset(clearReplayer: false);
            mFinishCloudFade = true;
        });
    }

    public void OnClickReplayReturn()
    {
        SetSpeed(0);
        CloudFadeUI.FadeIn(() =>
        {
            VZGameManager.instance.ReplayToBuild();
            CloudFadeUI.instance.FadeOut();
        });
    }

    protected override void OnEnable() => ResetStrip();

    // However the replay is left, its speed must not come along.
    protected override void OnDisable() => SetSpeed(0);

    protected override void LateUpdate()
    {
        if (!mFinishCloudFade)
            return;
        // Lowered before the restart, so one closing of the clouds starts one replay and not
        // another on the next frame.
        mFinishCloudFade = false;
        VZSceneManager.Active!.Enter();
        VZReplaySceneManager.StartReplay(null);
    }

    private void SetSpeed(int index)
    {
        Time.Scale = Scale[SpeedScale = index];
        SetScaleText(Scale[index]);
    }

    private void ResetStrip()
    {
        btnAgain.SetActive(false);
        btnSpeed.SetActive(true);
        // Writes the label from the current index and leaves the speed itself alone.
        SetScaleText(Scale[SpeedScale]);
        UpdateOverallDamagePercent(0);
        (m_OverallDamageStars.Earned, _secondsShown) = (0, null);
    }
}
