/*
 * Asks for the wanted bosses when the window opens and at each refresh, and shows the answer as
 * cards. Display opens the window and calls Init, which empties the list, puts up the loading text
 * and sends the request; ShowBoss takes the answer. The cards read remainTimes from here when
 * clicked.
 */
using System.Collections;
using Quorvane;

namespace Vantor.Battle;

/// <summary>The wanted villages, with the damage already done to each and what is left to take.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class BossChoiceUI : WyxUIBase
{
    /// <summary>
    /// Seconds until the refresh button works again if no list arrives; a list brings it back
    /// sooner.
    /// </summary>
    private const float RefreshPause = 10;

    private static BossChoiceUI? instant;

    private UILabelEx lblTips = null!;
    private ScrollList m_Grid = null!;
    private SceneObject emptyPart = null!;
    private ThemeButton btnRefresh = null!;

    public List<WantedBossData> bossDataList { get; private set; } = [];

    /// <summary>Attacks left today: below 0 unlimited, which is also what is known before the first answer.</summary>
    public int remainTimes = EvtGetBossList.Unlimited;

    public static BossChoiceUI? instance => WyxUIUtility.GetWindow(ref instant);
    public static bool IsOpened => IsOpenedUI(instant);

    public static void Display()
    {
        if (instance is not { } window)
            return;
        window.Open(closeOther: true);
        window.Init();
    }

    [GameScenePart]
    private static void FollowLaunches(GameScene scene) =>
        scene.Loop.Launch.FadingToBattle += type =>
        {
            // Only a boss battle closes the window, as the fade into it begins.
            if (type == QVGameManager.BattleType.BossBattle)
                Close();
        };

    public static void Close()
    {
        if (IsOpenedUI(instant))
            instant.Close(immediately: true);
    }

    public void Init()
    {
        lblTips.Text = L.IBT_BossBattleloadingTips;
        bossDataList = [];
        m_Grid.Fill(bossDataList, AddCard);
        emptyPart.SetActive(false);
        _ = new EvtGetBossList(ProcessingMask.Until<bool, List<WantedBossData>, int>(ShowBoss));
    }

    public void ShowBoss(bool listed, List<WantedBossData> bosses, int remain)
    {
        // A failed answer leaves the loading text and the empty list in place. The window may also
        // have been destroyed while the request was out.
        if (!listed || !this.Alive())
            return;
        // Set before the grid is filled, because AddCard reads it for each card.
        remainTimes = remain;
        lblTips.Text =
            remain > 0 ? string.Format(L.IBT_BossBattleRemainTips, remain)
            : remain < 0 ? L.IBT_BossBattleNoLimit
            : L.IBT_BossBattleNoTimes;
        bossDataList = bosses;
        m_Grid.Fill(bosses, AddCard);
        emptyPart.SetActive(bosses.Count == 0);
        EnableRefresh();
    }

    public void OnCloseClick() => CloseUI();

    public void OnRefreshClick()
    {
        Init();
        btnRefresh.Interactable = false;
        StartRoutine(RefreshButton(RefreshPause));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The field may already hold a newer window, which must not be cleared by the end of an
        // older one.
        if (ReferenceEquals(instant, this))
            instant = null;
    }

    private IEnumerator RefreshButton(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        btnRefresh.Interactable = true;
    }

    private void EnableRefresh()
    {
        // Ends the pause still running. Otherwise, with a refresh at 0 s, its answer at 2 s and
        // another refresh at 3 s, the first pause would free the button at 10 s instead of 13.
        StopAllRoutines();
        btnRefresh.Interactable = true;
    }

    private static void Forget() => instant = null;
}
