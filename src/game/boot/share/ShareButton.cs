/*
 * Opens the share window for the situation set on the button. A battle button works out the
 * outcome at the click, from the active scene, instead of trusting its own setting. The window is
 * cached in a static field until Clear.
 */
using static Vantor.Boot.ShareUIRoot;

namespace Vantor.Boot;

/// <summary>Makes a button open the share window. The button hides while the town is too small to show off.</summary>
[AutoRecycle]
public sealed class ShareButton : Component, IClickHandler
{
    private const int LowestTownLevel = 4;

    private static ShareUIRoot? sShareUIRoot;

    public Situation m_Situation;

    /// <summary>
    /// Without a town center the level is null and the comparison false, so nothing is offered.
    /// </summary>
    public static bool IsOffered =>
        GameSettingAssets.HasShared && QVCamera.instance.buildSceneManager.townCenter?.level >= LowestTownLevel;

    public static void Clear() => sShareUIRoot = null;

    public void OnClick() =>
        WyxUIUtility
            .GetWindow(ref sShareUIRoot)
            ?.Init(m_Situation is Situation.BattleWin or Situation.BattleFailed ? Outcome() : m_Situation);

    protected override void Start() => Object.SetActive(IsOffered);

    private static Situation Outcome() =>
        VZSceneManager.Active switch
        {
            VZBattleSceneManager { star: > 0 } => Situation.BattleWin,
            VZBattleSceneManager => Situation.BattleFailed,
            _ => Situation.Undefined,
        };
}
