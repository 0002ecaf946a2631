using UnitData = Vantor.Events.Monopoly.UnitData;

namespace Vantor.Events;

/// <summary>
/// The dice race's window: the board fills the screen behind it, a column of rows lists the racers from the leader
/// down, and a row slides open to roll for its racer. It polls the race while open.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class MonopolyUI : WyxUIBase
{
    public const float UpdateTime = 10;

    private static MonopolyUI? _instance;

    public Grid grid = null!;
    public UILabelEx redRollCount = null!;
    public UILabelEx blackRollCount = null!;
    private UILabelEx _hint = null!;
    private float _hintTop;
    public bool rollLock;
    public List<UnitData> mUnitData = [];
    public Monopoly? mMonopoly;
    public List<MonopolyRankCard> mCardList = [];
    public float UpdateLeftTime = float.MaxValue;
    private bool _ranksDue;

    public static MonopolyUI? instance => WyxUIUtility.GetWindow(ref _instance);

    private static void Forget() => _instance = null;

    /// <summary>The window while it is open, without making one.</summary>
    public static MonopolyUI? instanceIfOpen => _instance.OrNull() is { } window && IsOpenedUI(window) ? window : null;

    /// <summary>The bag and the village screen open the race only while the server runs it.</summary>
    public static void Open()
    {
        if (!GameSettingAssets.HasToggleS(GameSettingAssets.STCmonopoly))
            PopupTips.PushRed(L.WM_EVENTNOTSTART);
        else
            instance?.Init();
    }

    /// <summary>Lets the window roll again: the racer has moved, or the roll failed.</summary>
    public static void Unlock()
    {
        if (_instance.OrNull() is { } window)
            window.rollLock = false;
    }

    public void Init()
    {
        Open(closeOther: true);
        FitCorner();
        // A window closed during the wait after a roll would otherwise keep its lock for good.
        rollLock = false;
        mMonopoly.OrNull()?.Object.Destroy();
        mMonopoly = Monopoly.Create();
        _ = new Monopoly.GetState(ProcessingMask.Until<List<UnitData>?>(Init));
        HideRankDetail();
        grid.Object.SetActive(true);
    }

    /// <summary>The first state. A reply that names no racers is an empty race, and polling goes on.</summary>
    public void Init(List<UnitData>? list)
    {
        if (!mMonopoly.Alive())
            return;
        ClearRows();
        _ranksDue = false;
        mUnitData = list ?? [];
        mMonopoly.Init(mUnitData);
        mUnitData.RemoveAll(unit => !mMonopoly.Units.ContainsKey(unit.id));
        mUnitData.Sort(Monopoly.CompareUnitData);
        for (int i = 0; i < mUnitData.Count; i++)
        {
            var card = MonopolyRankCard.Create(grid.Object, i);
            card.Init(mUnitData[i], mMonopoly, i + 1);
            mCardList.Add(card);
        }
        grid.Reposition();
        grid.Object.LocalPosition = grid.Object.LocalPosition with
        {
            Y = (mUnitData.Count - 1) * grid.CellSize.Y / 2 - 20,
        };
        UpdateDiceCount();
        UpdateLeftTime = UpdateTime;
        mCardList.ForEach(card => card.SetTween());
    }

    private void ClearRows()
    {
        mCardList.DestroyAll();
    }

    public void UpdateDiceCount()
    {
        var bag = VZItemDataManager.Instance;
        int red = bag.GetItemCount(Monopoly.RedDie),
            black = bag.GetItemCount(Monopoly.BlackDie);
        redRollCount.Text = $"x{red}";
        blackRollCount.Text = $"x{black}";
        foreach (var card in mCardList)
        {
            card.redLight.IsDisabled = red == 0;
            card.blackLight.IsDisabled = black == 0;
        }
    }

    protected override void Update()
    {
        KeepHintOffTrack();
        ShowRanksWhenFree();
        UpdateLeftTime -= Time.Delta;
        if (UpdateLeftTime > 0)
            return;
        UpdateLeftTime = UpdateTime;
        // No busy mask: the player did not ask for the poll, and its mask would swallow the click he makes meanwhile.
        _ = new Monopoly.GetState(RefreshState);
    }

    public void RefreshState(List<UnitData>? list)
    {
        if (!mMonopoly.Alive() || list is null)
            return;
        foreach (var unit in list)
        {
            int index = mUnitData.FindIndex(entry => entry.id == unit.id);
            if (index < 0)
                continue;
            mUnitData[index] = unit;
            mMonopoly.UpdateUnit(unit.id, unit.position);
        }
        RefreshStateNotUpdate();
    }

    /// <summary>Rows only: the board moves the racer itself once the die has landed.</summary>
    private void RefreshStateNotUpdate()
    {
        mUnitData.Sort(Monopoly.CompareUnitData);
        _ranksDue = true;
        ShowRanksWhenFree();
    }

    /// <summary>
    /// The rows take their racers' new ranks once the pointer is off the column: rows that changed places under it
    /// would take a tap meant for another racer.
    /// </summary>
    private void ShowRanksWhenFree()
    {
        if (!_ranksDue || PointerOnRows())
            return;
        _ranksDue = false;
        for (int i = 0; i < mUnitData.Count; i++)
            mCardList.Find(card => card.mData.id == mUnitData[i].id)?.UpdateInfo(mUnitData[i], i + 1);
        PlaceRows();
    }

    /// <summary>By where the rows are drawn: the busy mask of a roll lies over them but leaves the pointer there.</summary>
    private bool PointerOnRows()
    {
        if (UIPointer.Pressed?.GetInParents<MonopolyRankCard>() != null)
            return true;
        if (WidgetCamera.Showing(grid.Object) is not { } camera)
            return false;
        var point = camera.ScreenToWorld(UIPointer.Position).XY();
        return mCardList.Exists(card => card.Covers(point));
    }

    /// <summary>Moves each row to the slot of its rank, so that the column reads from the leader down.</summary>
    private void PlaceRows()
    {
        foreach (var card in mCardList)
            card.MoveTo(-(card.mRank - 1) * grid.CellSize.Y);
    }

    public void RollDice(QVObjectID id, bool isRedDice)
    {
        if (rollLock)
        {
            PopupTips.Push(L.IBI_MonoWaitTips);
            return;
        }
        if (!mMonopoly.Alive())
            return;
        rollLock = true;
        mMonopoly.TryRollDice(id, isRedDice);
    }

    /// <summary>A die at the top rolls for the racer whose row is open.</summary>
    public void OnClickDice(bool isRedDice)
    {
        if (mCardList.Find(card => !card.isForward) is not { } open)
        {
            PopupTips.Push(L.IBI_MonoPickRacer);
            return;
        }
        if ((isRedDice ? open.redLight : open.blackLight).IsDisabled)
            return;
        // The die lands in the middle of the track, where the leaderboard stands.
        if (rankUI.Object.ActiveSelf)
            OnCloseDetailRankClick();
        RollDice(open.mData.id, isRedDice);
    }

    public void RollDiceCallBack(QVObjectID id, int move)
    {
        UpdateDiceCount();
        int index = mUnitData.FindIndex(entry => entry.id == id);
        if (index >= 0)
            mUnitData[index] = mUnitData[index] with { position = mUnitData[index].position + move };
        RefreshStateNotUpdate();
        UpdateLeftTime = UpdateTime;
    }

    public void OnCloseClick() => CloseUI();

    /// <summary>However it closes, the board goes, which brings the village back, and no poll follows.</summary>
    protected override void OnClose()
    {
        base.OnClose();
        mMonopoly.OrNull()?.Object.Destroy();
        mMonopoly = null;
        rollLock = false;
        UpdateLeftTime = float.MaxValue;
    }

    public void OnCWHelpClick() => HelpLog.Init(HelpLog.HelpType.Monopoly, keepCurrentWindow: true);

    /// <summary>Pans the board by a drag in interface units, so that the ground follows the finger.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (mMonopoly.OrNull() is not { } board)
            return;
        var ground = board.ScreenToGround(delta);
        board.MoveCamera(ground.X, ground.Y);
    }
}
