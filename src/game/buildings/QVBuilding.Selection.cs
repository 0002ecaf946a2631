using System.Diagnostics.CodeAnalysis;

namespace Vantor.Buildings;

// Selection, and the widgets above the building.
public partial class QVBuilding
{
    private const float RemoveButtonHeight = -2;
    private const float TargetMarkHeight = 0.4f;

    protected BriefInfo? mBriefInfo;
    protected UpgradeBar? mUpgradeBar;
    protected FormEditCancel? mFormEditCancel;

    private BuildOrNot? mBuildOrNot;
    private OperateHint? mOperateHint;
    private TargetMark? mTargetMark;

    public BuildOrNot? BuildOrNotUI => mBuildOrNot;

    /// <summary>Seconds left as the upgrade bar shows them; 0 without a bar.</summary>
    public int upgradeLeftTime => mUpgradeBar?.leftTime ?? 0;

    /// <summary>Whether it belongs to a selected row of walls.</summary>
    public bool volSelected
    {
        get;
        set
        {
            field = value;
            if (!value)
                return;
            operateState = OperateState.Moved;
            moveArrows?.SetActive(false);
            ColourMovePlane(blocked: false);
            mBriefInfo?.Clear();
        }
    }

    protected bool IsSelected => ActiveScene.Selected == Object;

    /// <summary>The strip of operation buttons.</summary>
    private static CommomUI OperateBar => VZGameManager.instance.commomUI;

    public virtual void Select()
    {
        if (operateState != OperateState.Moved)
        {
            operateState = OperateState.Selected;
            ShowBriefInfo();
            if (InEditor && !objectID.IsNatural())
                Widget(ref mFormEditCancel).Init(RemoveButtonHeight);
        }
        VZMusicManager.instance.SelectAndPutSE(objectID);
    }

    public virtual void UnSelect()
    {
        operateState = OperateState.Static;
        mBriefInfo?.Clear();
        if (!InEditor)
            return;
        mFormEditCancel?.Clear();
        mBuildOrNot?.Clear();
    }

    /// <summary>Without <paramref name="create"/>, only a building that has shown a hint before shows it.</summary>
    public void ShowOperateHint(string key, bool create = true, Action? click = null)
    {
        if (create || mOperateHint != null)
            Widget(ref mOperateHint).Init(mUIYOffset, key, click);
    }

    public void HideOperateHint() => mOperateHint?.Clear();

    /// <summary>Marks the building as the target that a troop has chosen, unless a mark is showing.</summary>
    public void Aimed()
    {
        if (!mTargetMark.Alive())
            (mTargetMark = Object.Add<TargetMark>()).height = TargetMarkHeight * mUIYOffset;
    }

    public override void Clear()
    {
        base.Clear();
        mBriefInfo?.Clear();
        mUpgradeBar?.Clear();
        mFormEditCancel?.Clear();
        LootPart?.Clear();
    }

    /// <summary>One of the building's widgets, added on first need.</summary>
    protected T Widget<T>([NotNull] ref T? widget)
        where T : QVObjectUI, new() => widget ??= Object.Add<T>();

    private void ShowBriefInfo() => Widget(ref mBriefInfo).Init(mUIYOffset, objectID, level);
}
