/*
 * Shows what can be done with the selected building and runs the gold and food bars. OnSelect
 * first sends the visible buttons out through OnUnSelect, then lists the new ones; CheckReadyFlyin
 * holds these back until OnOperateFlyEnd has counted the last old button out. The count of buttons
 * still leaving and the list of wanted buttons are the state that ties these methods together.
 * Start must have run before a mask is used, since it gives each operation its bit. LateUpdate
 * serves the resource flags on the player.
 */
namespace Vantor.Village;

/// <summary>The selected building's name and operation buttons, and the gold and food bars that a raid shows too.</summary>
public sealed partial class CommomUI : Component
{
    public ResourceBar GoldBar = null!;
    public ResourceBar FoodBar = null!;
    public UICenterGrid m_OperateGrid = null!;
    public UILabelEx m_SelectionName = null!;
    public Curve m_BOAnimationCurve = Curve.EaseInOut;
    public Curve m_BOAlphaAnimationCurve = Curve.EaseInOut;
    public float m_BOLowPosition;
    public float m_BOHighPosition;

    /// <summary>Flights a second; the name fades at the same speed.</summary>
    public float m_BOFlyDeltaValue;

    /// <summary>Seconds between two buttons' flights.</summary>
    public float m_WaitingTimeInterval = 0.2f;

    private readonly List<BuildingOperate> mOperateUIList = [];
    private BuildingOperate[] mOperates = [];
    private CardFadeEffect m_SelectionNameAnimation = null!;
    private int mWaitingOperateUIFlyoutCount;
    private QVBuilding? mSelectedBuilding;

    /// <summary>The buttons of the current selection, from left to right.</summary>
    public IReadOnlyList<BuildingOperate> Listed => mOperateUIList;

    /// <summary>False hides the buttons for a drag, except those of a row.</summary>
    public bool showBuildingOperate
    {
        set
        {
            foreach (BuildingOperate button in mOperateUIList)
                if (button is not (BOMulUpgrade or BORotate))
                    button.Object.SetActive(value);
        }
    }

    /// <summary>Flies the old buttons out, and then those of the mask in.</summary>
    public void OnSelect(int operateList, QVBuilding? building)
    {
        OnUnSelect();
        mSelectedBuilding = building;
        // A button is listed if its bit is in the mask and it is on offer at this moment. A mask
        // of 5 picks places 0 and 2, and the list keeps that order from left to right.
        for (int i = 0; i < mOperates.Length; i++)
            if (Utility.HasFlag(operateList, 1 << i) && mOperates[i].IsOffered)
                mOperateUIList.Add(mOperates[i]);
        // Starts the new buttons at once if none had to leave; otherwise this returns, and the
        // last button to leave calls it again.
        CheckReadyFlyin();
    }

    public void OnUnSelect()
    {
        (mWaitingOperateUIFlyoutCount, mSelectedBuilding) = (0, null);
        mOperateUIList.Clear();
        // Counts the active buttons afresh, those already in flight included, so the earlier count
        // is dropped above. The count before each increment is also the place in the queue: delays
        // of 0, 0.03 and 0.06 seconds.
        foreach (BuildingOperate button in mOperates)
            if (button.Object.ActiveSelf)
                button.Play(mWaitingOperateUIFlyoutCount++ * m_WaitingTimeInterval, 0);
        // With nothing to fly out, no flight end will come to give the corner row back, so it is
        // done here.
        if (mWaitingOperateUIFlyoutCount == 0)
            MakeRoom(false);
        m_SelectionNameAnimation.Play(0, m_BOFlyDeltaValue, fade => fade.Object.SetActive(false));
    }

    public void OnOperateFlyEnd(BuildingOperate bo, float target)
    {
        // Only flights out are counted; the end of a flight in needs no work.
        if (target != 0)
            return;
        mWaitingOperateUIFlyoutCount--;
        // Hidden before the check below, because the same button may be in the new list and is
        // then activated again by CheckReadyFlyin.
        bo.Object.SetActive(false);
        if (mWaitingOperateUIFlyoutCount == 0 && mOperateUIList.Count == 0)
            MakeRoom(false);
        CheckReadyFlyin();
    }

    public void ResetBuildingOperate() => mOperateUIList.ForEach(button => button.ResetFlight());

    protected override void Start()
    {
        // Sorted ordinally so that the bits do not depend on the machine's culture. Each child of
        // the grid must carry a BuildingOperate, as the result is used without a null check.
        mOperates =
        [
            .. m_OperateGrid
                .Object.Children.OrderBy(child => child.Name, StringComparer.Ordinal)
                .Select(child => child.Get<BuildingOperate>()!),
        ];
        for (int i = 0; i < mOperates.Length; i++)
            BuildingOperate.Type.Assign(mOperates[i].type, 1 << i);
    }

    protected override void LateUpdate()
    {
        MePlayerData player = VZPlayerManager.Me;
        // StepTowards moves the bar by one frame and returns true on arrival, so the flag stays
        // set, and this runs again each frame, until the bar is there.
        if (player.NeedUpdateGoldUI)
            player.NeedUpdateGoldUI = !GoldBar.StepTowards(player.GetGold(), player.GetGoldMax());
        if (player.NeedUpdateFoodUI)
            player.NeedUpdateFoodUI = !FoodBar.StepTowards(player.GetFood(), player.GetFoodMax());

        // One capacity is redrawn per frame, gold first; if both flags are set, food follows in
        // the next frame.
        if (player.NeedUpdateGoldMaxUI)
        {
            player.NeedUpdateGoldMaxUI = false;
            GoldBar.SetCapacity(player.GetGold(), player.GetGoldMax());
        }
        else if (player.NeedUpdateFoodMaxUI)
        {
            player.NeedUpdateFoodMaxUI = false;
            FoodBar.SetCapacity(player.GetFood(), player.GetFoodMax());
        }
    }

    private void CheckReadyFlyin()
    {
        // Waits while old buttons are still leaving, and does nothing for an empty selection.
        if (mWaitingOperateUIFlyoutCount > 0 || mOperateUIList.Count == 0)
            return;
        mOperateUIList.ForEach(button => button.Object.SetActive(true));
        m_OperateGrid.Reposition(mOperateUIList.ConvertAll(button => button.Object));
        VZGameManager.instance.buildUI.CloseStretchButton();
        MakeRoom(true);
        foreach ((int place, BuildingOperate button) in mOperateUIList.Index())
        {
            // The button gets its building before its flight starts.
            button.Init(mSelectedBuilding);
            button.Play(place * m_WaitingTimeInterval, 1);
        }
        // The building may be gone by the time the old buttons have left, or there may be none;
        // the buttons still fly in, but no name is shown.
        if (!mSelectedBuilding.Alive())
            return;
        ShowName(mSelectedBuilding);
        m_SelectionName.Object.SetActive(true);
        m_SelectionNameAnimation.Play(1, m_BOFlyDeltaValue, null);
    }

    // The corner's row of buttons reaches the middle of the bottom edge: it steps aside while the operations stand there.
    private static void MakeRoom(bool room) =>
        VZGameManager.instance.OrNull()?.buildUI.OrNull()?.mGridBtn.Object.SetActive(!room);

    private void ShowName(QVBuilding building)
    {
        // Natural objects, decorations and buildings at level 0 pass 0 as their level.
        bool hasLevels = building is not (QVNatural or QVDecoration) && building.level > 0;
        var name = m_SelectionName.Get<UpdateObjectNameLabel>()!;
        (name.name, name.level) = (WyxUIUtility.ObjectNameKey(building.objectID), hasLevels ? building.level : 0);
        // Writes the label at once from the key and level just set.
        name.OnUpdateLanguage(m_SelectionName);
    }
}
