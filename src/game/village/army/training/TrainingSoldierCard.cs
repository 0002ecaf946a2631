namespace Vantor.Village;

/// <summary>One entry of a queue, or of the finished units that wait for room. A click cancels one unit.</summary>
public sealed class TrainingSoldierCard : Component, TrainingUI.ITrainCard, IPressHandler, IDragHandler, IClickHandler
{
    public QVObjectID mId = QVObjectID.None;
    public Guid mSlotID;
    public bool mIsBuffer;

    private TrainingUI mMessageReceiver = null!;
    private Slot _slot = null!;
    private ProgressBar m_Progress = null!;
    private SceneObject m_RangeMask = null!;
    private QVObjectID _pressedId;
    private int mCount;
    private int? _shownSeconds;

    public QVObjectID Id => mId;

    /// <summary>Whether the camps have room for at least the first of its units.</summary>
    public bool mCanStorage { get; private set; }

    public static TrainingSoldierCard Add(TrainingUI owner, ScrollList list, int position, bool buffer)
    {
        Box box = list.Cell;
        SceneObject root = list.Content.AddGroup($"{(buffer ? 'A' : 'B')}{position:D2}");
        // What is finished stands before what is queued.
        if (buffer)
            root.SiblingIndex = position;
        root.OnClick(box.Size, null);
        var card = root.Add<TrainingSoldierCard>();
        (card.mMessageReceiver, card.mIsBuffer) = (owner, buffer);
        card._slot = root.AddSlot("Slot", box);
        card._slot.Level.Color = Color.White;
        // The count shrinks rather than run under the cancel badge in the top right corner.
        UILabelEx count = card._slot.Level;
        count.FitBox = new Vector2(box.Width - UnitKit.MinusBadgeWidth - 9, count.FitBox.Y);
        card.m_RangeMask = root.AddImage("NoRoom", "white", box.Inset(5), Theme.Bad.WithAlpha(0.4f)).Object;
        card.m_RangeMask.SetActive(false);
        card.m_Progress = root.AddBar("Progress", box.Inset(3).Bottom(20));
        card.m_Progress.Object.SetActive(false);
        root.AddMinusBadge(box);
        if (buffer)
            root.AddIcon("Ready", "tick", box.Inset(4).Place(28, 28, Pivot.BottomRight));
        return card;
    }

    public void UpdateData(ArmyDataEx entry)
    {
        mSlotID = entry.slotID;
        if ((mId, mCount) == (entry.avatar_id, entry.num))
            return;
        (mId, mCount) = (entry.avatar_id, entry.num);
        (_slot.Icon.SpriteName, _slot.Level.Text) = (UnitKit.IconOf(mId), $"X{mCount}");
        _slot.Frame.SpriteName = Theme.Sprite("slot", mIsBuffer ? Tint.Green : UnitKit.TintOf(mId));
    }

    public void UpdateRemainTime(float left, float total)
    {
        m_Progress.Object.SetActive(true);
        m_Progress.Value = total > 0 ? 1 - left / total : 1;
        int seconds = (int)MathF.Round(left);
        if (seconds != _shownSeconds)
            (_shownSeconds, m_Progress.Label.Text) = (seconds, QVUtility.ConvertToString(seconds));
    }

    /// <summary>Marks the card if none of its units fits, and returns the room that is left behind it.</summary>
    public int CalcNeedRoom(int leftRoom)
    {
        int avatarRoom = Trainables.RowOf(mId).housingSpace;
        mCanStorage = avatarRoom <= leftRoom;
        m_RangeMask.SetActive(!mCanStorage);
        return leftRoom - avatarRoom * mCount;
    }

    public void OnPress(bool pressed)
    {
        if (!pressed)
        {
            mMessageReceiver.StopContinuesTap();
            return;
        }
        _pressedId = mId;
        mMessageReceiver.OnBeginAddOrCancel(this);
    }

    public void OnDrag(Vector2 delta) => mMessageReceiver.StopContinuesTap();

    // By the end of a hold the next entry may have moved up into this card.
    public void OnClick() => OnTapUpdate(_pressedId);

    public bool OnTapUpdate(QVObjectID tappedId)
    {
        if (!this.Alive() || mId != tappedId)
            return false;
        mMessageReceiver.OnCancelTrain(this);
        return true;
    }
}
