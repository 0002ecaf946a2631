namespace Vantor.Battle;

/// <summary>What all result screens share: the verdict, the stars and numbers that play out, and the way home.</summary>
[AutoRecycle(nameof(Forget))]
public abstract partial class BaseResultUI : WyxUIBase
{
    /// <summary>As a verdict: the server has yet to give it.</summary>
    public const int Pending = -1;
    protected const int Defeat = 0;
    protected const int Victory = 1;

    private static BaseResultUI? _inst;

    public UILabelEx m_LblResultText = null!;
    public UILabelEx m_LblOverallDamageText = null!;
    public UILabelEx m_LblNormalGotGold = null!;
    public UILabelEx m_LblNormalGotFood = null!;
    public UICenterGrid m_GridTroopsRoot = null!;
    protected ScrollPanel m_DgpnlTroopsClipPanel = null!;
    protected SceneObject m_ResultRoot = null!;
    protected SceneObject m_NormalResultElements = null!;
    protected ThemeButton m_ReturnHome = null!;
    protected Widget[] m_WinWidgets = [];
    protected SceneObject[] m_WinObjects = [];

    private Progress _state2;

    /// <summary>Only ever moves forward, so a late or repeated reply runs no step twice.</summary>
    protected enum Progress
    {
        Created,

        /// <summary>With the battle's own numbers.</summary>
        Filled,

        /// <summary>By the server; the player may go home.</summary>
        Answered,
        Leaving,
    }

    /// <summary>The one result screen, of kind <typeparamref name="T"/>; made on first use only when asked to.</summary>
    public static T? GetInstance<T>(bool create)
        where T : BaseResultUI
    {
        if (_inst.OrNull() is not T)
            _inst = null;
        return create ? (T?)WyxUIUtility.GetWindow(ref _inst, typeof(T).Name + "Root") : (T?)_inst;
    }

    public static void Show() => _inst.OrNull()?.InternalShow();

    public void OnReturnHomeClick()
    {
        StopAllRoutines();
        if (_state2 < Progress.Answered)
            return;
        // The clouds close over this screen: what it shows then is what the player reads last.
        FinishAnimation();
        CloudFadeUI.FadeIn(ReturnHome);
    }

    protected static void InternalUpdateTasks(int gold, int food, int star)
    {
        GuildProgress.Add(GuildProgress.RaidGold, gold);
        GuildProgress.Add(GuildProgress.RaidFood, food);
        GuildProgress.AddBattle(GuildProgress.Raids, star);
        if (star <= 0)
            return;
        const int RaidsWon = 1;
        AchievementPreData.UpdateAchievement(RaidsWon, 1);
        RuntimeTask.OnMultiComplete(star);
    }

    protected virtual void InternalShow() => Open(closeOther: true);

    protected bool ChangeState(Progress newState)
    {
        if (_state2 >= newState)
            return false;
        _state2 = newState;
        m_ReturnHome.Greyed = newState < Progress.Answered;
        return true;
    }

    protected void InternalSetTroops(List<SoldierCard_Camp> cards)
    {
        m_GridTroopsRoot.Object.DestroyChildren();
        foreach (SoldierCard_Camp card in cards)
        {
            card.Retire();
            card.SetLayer(UILayers.Popups);
            card.Object.SetParent(m_GridTroopsRoot.Object, keepWorld: false);
        }
        m_GridTroopsRoot.Reposition(force: true);
        float overhang = cards.Count * m_GridTroopsRoot.cellWidth - m_DgpnlTroopsClipPanel.Panel!.Clip.Z;
        m_GridTroopsRoot.Object.LocalPosition = new Vector3(Math.Max(0, overhang / 2), 0, 0);
    }

    /// <param name="result"><see cref="Defeat"/>, <see cref="Pending"/>, or anything else for a victory.</param>
    protected void InternalSetResult(int result, bool setResultText)
    {
        bool won = result is not (Defeat or Pending);
        VZMusicManager.instance.StopBGM();
        if (result != Pending)
            VZMusicManager.instance.PlaySE(won ? "21-Win" : "22-Lose");
        if (setResultText)
            m_LblResultText.Text =
                won ? L.IRT_VICTORY
                : result == Defeat ? L.IRT_DEFEAT
                : L.OM_LOADING;
        foreach (Widget widget in m_WinWidgets)
            widget.grayScale = result == Defeat ? 1 : 0;
        foreach (SceneObject part in m_WinObjects)
            part.SetActive(won);
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (_inst == this)
            Forget();
        Object.Destroy();
    }

    private static void Forget() => _inst = null;

    private void ReturnHome()
    {
        ChangeState(Progress.Leaving);
        CloseUI();
        VZGameManager game = VZGameManager.instance;
        if (
            game.currentMode
            is GameMode.MODE_Battle
                or GameMode.MODE_CITY_Battle
                or GameMode.MODE_PVP
                or GameMode.MODE_WAR
        )
            game.SwitchMode(GameMode.MODE_Build);
    }
}
