/*
 * Shows a trainable unit with its price and passes presses on to TrainingUI. UpdateData sets
 * whether the unit is unlocked, then UpdateEnable sets whether it fits; both write
 * unavailableReason, which OnTapUpdate checks before it trains. A press reports the card to
 * TrainingUI, a release or drag stops the repeated taps, and a click trains one unit or tells why
 * it cannot.
 */
namespace Vantor.Village;

/// <summary>A kind of unit that a click adds to the queue.</summary>
public sealed class SoldierCard_Train : Component, TrainingUI.ITrainCard, IPressHandler, IDragHandler, IClickHandler
{
    private TrainingUI mMessageReceiver = null!;
    private UnitTile _tile = null!;
    private UILabelEx lblDiscount = null!;
    private int mNeedRoom;

    public enum UnavailableReason
    {
        None,
        NoSpace,
        LevelLimited,
    }

    public QVObjectID Id { get; private set; }
    public UnavailableReason unavailableReason { get; private set; }

    public static SoldierCard_Train Add(TrainingUI owner, ScrollList list, QVObjectID id)
    {
        var tile = UnitTile.Add(list, id, withInfo: true);
        var card = tile.Object.Add<SoldierCard_Train>();
        (card.mMessageReceiver, card._tile, card.Id, card.mNeedRoom) = (
            owner,
            tile,
            id,
            Trainables.RowOf(id).housingSpace
        );
        card.lblDiscount = tile.Object.AddText(
            "Discount",
            "",
            list.Cell.Trim(bottom: 26).Bottom(18),
            Theme.Tiny with
            {
                Color = Theme.Gold,
            }
        );
        return card;
    }

    /// <summary>
    /// This resets a lack of space to None, so UpdateEnable has to follow with the current room.
    /// </summary>
    public void UpdateData()
    {
        bool unlocked = Trainables.IsUnlocked(Id);
        unavailableReason = unlocked ? UnavailableReason.None : UnavailableReason.LevelLimited;
        lblDiscount.Text = unlocked ? DiscountText() : "";
        if (unlocked)
            _tile.ShowTrainingPrice(Id);
        else
            _tile.ShowNote(0, Trainables.RequirementOf(Id), locked: true);
    }

    public void UpdateEnable(int room)
    {
        // A locked unit stays locked whatever the room, so its reason must not be overwritten.
        if (unavailableReason == UnavailableReason.LevelLimited)
            return;
        // An exact fit is allowed: a unit that needs 5 is greyed at room 4 but not at 5.
        _tile.Greyed = room < mNeedRoom;
        unavailableReason = _tile.Greyed ? UnavailableReason.NoSpace : UnavailableReason.None;
    }

    public void OnPress(bool pressed)
    {
        if (pressed)
            mMessageReceiver.OnBeginAddOrCancel(this);
        else
            mMessageReceiver.StopContinuesTap();
    }

    /// <summary>
    /// Moving the finger ends a hold, so dragging does not go on training units.
    /// </summary>
    public void OnDrag(Vector2 delta) => mMessageReceiver.StopContinuesTap();

    public void OnClick()
    {
        // Past a failed tap the reason is either space or a locked unit, so two texts are enough.
        if (!OnTapUpdate(Id))
            PopupTips.PushRedAlone(
                unavailableReason == UnavailableReason.NoSpace ? L.ITT_NOMORESPACE : Trainables.RequirementOf(Id)
            );
    }

    /// <summary>
    /// Returns false, without training, when the unit is locked or does not fit; true means the
    /// request was passed to TrainingUI.
    /// </summary>
    public bool OnTapUpdate(QVObjectID tappedId)
    {
        if (unavailableReason != UnavailableReason.None)
            return false;
        mMessageReceiver.OnTrain(tappedId);
        return true;
    }

    /// <summary>
    /// The discount text reads the share of the usual price as a sale's tip does in each language, so that English
    /// does not read "8.5 discount!".
    /// </summary>
    private string DiscountText()
    {
        // Spells and troops have separate sale events.
        var type = Id.IsSpell() ? DiscountEventType.MagicCostDiscount : DiscountEventType.ArmyCostDiscount;
        if (!VZPlayerManager.instance.CheckCurEvent(type, Id, out var sale))
            return "";
        // A fixed-price sale holds the new price, so it is measured against the usual one: 30
        // instead of 40 gives 75. Other sales are measured against 100, so a value of 85 stays 85.
        int whole = sale.discountType == DiscntEventData.FixedPrice ? Trainables.LevelRowOf(Id).trainingPrice : 100;
        // The lower bound of 1 avoids dividing by zero when the usual price is 0.
        int percentPaid = (int)MathF.Round(sale.discountValue * 100f / Math.Max(whole, 1));
        return string.Format(L.DAILY_TrainDisTips, DiscntEventData.ShareText(percentPaid));
    }
}
