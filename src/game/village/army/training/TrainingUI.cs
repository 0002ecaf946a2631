/*
 * Runs a training tab: its unit cards, the clicks on them, the repeat while one is held, and the
 * purchase that finishes the queue. OnEnable prepares the queue, cards and prices, then calls
 * Update for a first full refresh. A press stores the card in _held, and LateUpdate repeats it
 * until the card refuses or StopContinuesTap is called. TrainUI and MagicUI supply the queue and
 * the kinds of unit; orders to train or cancel go to the active village scene.
 */
namespace Vantor.Village;

/// <summary>A tab that trains: a card for each kind of unit, under the queue. Holding a card repeats its click.</summary>
public abstract partial class TrainingUI : ArmyPart
{
    private const float ContinuesTapStartInterval = 0.45f;
    private const float ContinuesTapInterval = 0.08f;

    private readonly List<SoldierCard_Train> mSoldierCards = [];

    private ContinuesTap? _held;
    private float _nextRepeat;

    public interface ITrainCard
    {
        QVObjectID Id { get; }

        /// <summary>Repeats the card's click. False ends the hold.</summary>
        bool OnTapUpdate(QVObjectID tappedId);
    }

    public abstract bool IsArmyTrain { get; }
    public abstract Training Training { get; }
    protected abstract IEnumerable<QVObjectID> Kinds { get; }

    private static VZBuildSceneManager? Village => VZSceneManager.Active as VZBuildSceneManager;
    private static GemPromptBox Prompt => VZGameManager.instance.gemPrompUI;

    /// <summary>
    /// Does nothing while the gem prompt is open, which also holds for repeats that arrive through
    /// here, or when the active scene is not a village.
    /// </summary>
    public void OnTrain(QVObjectID id)
    {
        if (!WyxUIBase.IsOpenedUI(Prompt))
            Village?.Train(id);
    }

    public void OnCancelTrain(TrainingSoldierCard card) => Village?.CancelTrain(card);

    /// <summary>
    /// The id is copied at the press because a queue card is reused by position and may show
    /// another kind by the time the click repeats.
    /// </summary>
    public void OnBeginAddOrCancel(ITrainCard card) =>
        (_held, _nextRepeat) = (new ContinuesTap(card, card.Id), Time.Now + ContinuesTapStartInterval);

    public void StopContinuesTap() => _held = null;

    public void OnFinishNow()
    {
        // Zero total time leaves nothing to buy, so a tip takes the place of the prompt.
        if (Training.GetTotalTrainTime() == 0)
        {
            PopupTips.Push(L.ITT_TOOMANYINQUEUE);
            return;
        }
        var purchase = new CConfirmUseDiamond_Train(Training);
        // The cost is passed as a negative amount. Comparing with true also turns a missing
        // village into a refusal.
        if (Village?.HasEnoughResource(Resource.RESOURCE_Diamond, -purchase.payDiamondCount) == true)
            Prompt.ConfirmBuyWithDiamond(purchase, L.ITT_FINISHNOW);
    }

    public void OnClickSpeedUp() => BOSpeedup.Offer(IsArmyTrain);

    protected override void OnEnable()
    {
        Training.Init();
        // The cards are made on the first opening and kept; later openings just update their data.
        if (mSoldierCards.Count == 0)
            m_SoldierCardsRoot.Fill(
                Kinds,
                id => mSoldierCards.Add(SoldierCard_Train.Add(this, m_SoldierCardsRoot, id))
            );
        mSoldierCards.ForEach(card => card.UpdateData());
        StopContinuesTap();

        int? discounted = VZPlayerManager.instance.GetSpeedUpDiscount(IsArmyTrain, BOSpeedup.FullPrice);
        mSpeedPart.Price.Set(
            "diamond",
            discounted is null ? $"{BOSpeedup.FullPrice}" : $"{BOSpeedup.FullPrice}➨[00ff00]{discounted}[-]"
        );
        (_shownSpace, _shownSeconds, _shownBoost) = (null, null, null);
        // Refreshes at once instead of waiting for the next frame. The _shown fields are null by
        // now, so each text is written even if its value is the same as before.
        Update();
    }

    protected override void LateUpdate()
    {
        if (_held is not { } held || Time.Now < _nextRepeat)
            return;
        // Counted from now and not from the time that was due, so a slow frame is not followed by
        // a burst. A press at 10.00 repeats from 10.45, then from 10.53 if a frame falls right on
        // time.
        _nextRepeat = Time.Now + ContinuesTapInterval;
        if (!held.mCard.OnTapUpdate(held.mTappedId))
            StopContinuesTap();
    }

    /// <summary>The card that is held, and the kind that it showed when it was pressed.</summary>
    private readonly record struct ContinuesTap(ITrainCard mCard, QVObjectID mTappedId);

    /// <summary>The queue runs on behind the prompt: what has been trained by then is not charged for.</summary>
    private sealed class CConfirmUseDiamond_Train(Training queue)
        : GemPromptBox.IConfirmUseDiamond,
            GemPromptBox.IConfirmUseDiamondWR
    {
        private readonly int mCount = PriceOf(queue);

        /// <summary>
        /// The price at creation is an upper limit: opened at 50, it falls to 44 as the queue
        /// shrinks, but stays 50 if the queue grows to 60.
        /// </summary>
        public int payDiamondCount => Math.Min(mCount, PriceOf(queue));

        public int UDR() => ChangeReason.FinishTraining;

        public void Confirm() => queue.TrainFinishNow();

        /// <summary>
        /// Uses the same figure and conversion as ShowTotalTime, so the prompt and the button's
        /// price tag agree.
        /// </summary>
        private static int PriceOf(Training queue)
        {
            queue.GetTotalTrainTime(out int normal);
            return QVUtility.ConvertTrainTimeToGem(normal);
        }
    }
}

/// <summary>
/// IsArmyTrain and Training must name the same queue: the flag picks the texts, the discount and
/// the queue that gets the boost, while Training supplies the times and entries.
/// </summary>
public sealed class TrainUI : TrainingUI
{
    public override bool IsArmyTrain => true;
    public override Training Training => QVGameManager.instance.armyTrain;
    protected override IEnumerable<QVObjectID> Kinds => Trainables.Troops;
}

public sealed class MagicUI : TrainingUI
{
    public override bool IsArmyTrain => false;
    public override Training Training => QVGameManager.instance.magicTrain;
    protected override IEnumerable<QVObjectID> Kinds => Trainables.Spells;
}
