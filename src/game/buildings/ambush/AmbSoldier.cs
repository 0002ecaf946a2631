namespace Vantor.Buildings;

/// <summary>A troop's card in the ambush window: a press hides one, a long press as many as fit.</summary>
public sealed class AmbSoldier : UILongPressButton
{
    public QVObjectID mId;
    public int mSpace;

    /// <summary>Troops in storage when the window opened, and those of them that the edit has not taken.</summary>
    public int mTotalCount,
        mRestCount;

    private Slot _slot = null!;

    /// <summary>Why the card cannot be pressed.</summary>
    private string? _disReason;
    private string? _refusal;

    public int Taken => mTotalCount - mRestCount;

    public static AmbSoldier Create(SceneObject grid, Box box, QVObjectID id, Ambsys window)
    {
        SceneObject root = grid.AddGroup(id.ToNoPrefix());
        root.OnClick(box.Size, null);
        var card = root.Add<AmbSoldier>();
        (card.m_Handler, card.m_Method) = (window.Object, nameof(window.OnSoldierCardClick));
        (card.mId, card.mSpace) = (id, Ambsys.GetSingleAmbushSpace(id));
        card._slot = root.AddSlot("Slot", box, Ambsys.GetAmbushAvatarName(id));
        card._slot.Level.FontSize = Theme.Tiny.Size;
        card._slot.Count.FontSize = Theme.Small.Size;
        Box space = box.Inset(4, 5).Place(42, 20, Pivot.BottomLeft);
        root.AddImage("SpacePlate", "pill", space);
        root.AddPrice("Space", space.Inset(3, 1), Pivot.Center, Theme.Tiny).Set("tent", $"{card.mSpace}");
        root.SetActive(QVUtility.GetAvatarPredefinedData().GetData(id).isOpen);
        return card;
    }

    public void SetStock(int count, int level)
    {
        mRestCount = mTotalCount = count;
        _slot.Level.Text = level > 0 ? Utility.ToLevelString(level) : "";
    }

    /// <param name="restSpace">The space that is free for this kind.</param>
    public void Refresh(int restSpace)
    {
        _slot.Count.Text = mRestCount > 0 ? $"×{mRestCount}" : "";
        _disReason =
            mRestCount <= 0 ? L.AMB_NOAMBUSH
            : restSpace < mSpace ? L.AMB_CURRFULL
            : null;
        _slot.Greyed = _disReason != null;
    }

    public override void OnPress(bool pressed)
    {
        // A long press that filled the space has disabled its own card, and needs no excuse on release.
        if (pressed)
            _refusal = _disReason;
        if (_refusal == null)
            base.OnPress(pressed);
        else if (!pressed)
            PopupTips.Push(_refusal);
    }
}
