/*
 * Brings the tab in line with its Training object. Update first matches the cards to the buffer
 * and training lists, then shows space, total time and boost, which read those cards or the same
 * Training. The nullable _shown fields hold what was last written; OnEnable sets them to null so
 * that the next pass writes everything again.
 */
namespace Vantor.Village;

// Follows the queue every frame. A text is written only when its value has changed.
public abstract partial class TrainingUI
{
    private readonly List<TrainingSoldierCard> mTrainingSoldierCards = [];
    private readonly List<TrainingSoldierCard> mBufferSoldierCards = [];
    private (int Used, int Most)? _shownSpace;
    private (int Real, int Normal)? _shownSeconds;
    private int? _shownBoost;

    protected override void Update()
    {
        // The single | makes both calls run. With || a change among the buffer cards would leave
        // the training cards stale for that frame.
        if (
            ShowEntries(Training._data.bufferList, mBufferSoldierCards)
            | ShowEntries(Training._data.trainingList, mTrainingSoldierCards)
        )
            trainingCardRoot.Refresh(keepPosition: true);
        trainingCardRoot.EmptyNote.Object.SetActive(mBufferSoldierCards.Count + mTrainingSoldierCards.Count == 0);
        if (mTrainingSoldierCards is [var head, ..])
            head.UpdateRemainTime(Training.mCurLeftTime, Training.mCurTotalTime);
        ShowSpace();
        ShowTotalTime();
        ShowBoost();
    }

    /// <summary>Cards are reused by position. True when one was added or removed.</summary>
    private bool ShowEntries(List<ArmyDataEx> entries, List<TrainingSoldierCard> cards)
    {
        (int before, int shown) = (cards.Count, 0);
        foreach (ArmyDataEx entry in entries)
        {
            // Skipped entries take no card, so a card's index follows the entries shown and not
            // the place in the list.
            if (entry.isClose)
                continue;
            if (shown == cards.Count)
                cards.Add(TrainingSoldierCard.Add(this, trainingCardRoot, shown, buffer: cards == mBufferSoldierCards));
            cards[shown++].UpdateData(entry);
        }
        // Runs backwards so that a removal does not shift the cards still to be visited: with 5
        // cards and 3 shown, it removes index 4, then 3.
        for (int i = cards.Count - 1; i >= shown; i--)
        {
            cards[i].Object.Destroy();
            cards.RemoveAt(i);
        }
        // Comparing counts is enough, since one call either adds cards or removes them, never
        // both.
        return shown != before;
    }

    private void ShowSpace()
    {
        (int Used, int Most) space = (Training.GetCanTrainCapacity(), Training.GetMaxStorageCapacity());
        if (space != _shownSpace)
        {
            _shownSpace = space;
            m_CapacityTip.Set(space.Used, space.Most);
            m_CapacityTip.Label.Text = string.Format(L.ITT_CAPACITY, space.Used, space.Most);
        }

        // The free room is handed along the queue: each card gets what the card before it
        // returned, so the order of the cards matters. With 200 places and 180 taken, the first
        // card gets 20.
        int room = space.Most - Training.GetCurStorageCapacity();
        foreach (TrainingSoldierCard card in mTrainingSoldierCards)
            room = card.CalcNeedRoom(room);
        int queueRoom = Training.GetLeftTrainCapacity();
        foreach (SoldierCard_Train card in mSoldierCards)
            card.UpdateEnable(queueRoom);
    }

    private void ShowTotalTime()
    {
        int seconds = Training.GetTotalTrainTime(out int normal);
        m_FinishNowButton.Object.SetActive(seconds != 0);
        // An empty queue also has zero seconds, but no first card, so the note stays hidden then.
        mFullTips.SetActive(seconds == 0 && mTrainingSoldierCards is [{ mCanStorage: false }, ..]);
        if ((seconds, normal) == _shownSeconds)
            return;
        _shownSeconds = (seconds, normal);
        m_TotalTime.Set(
            "clock",
            $"{L.ITT_TOTALTIME}: {(seconds == 0 ? L.IRT_NONE : QVUtility.ConvertToString(seconds))}"
        );
        // The price is worked out from the second figure, normal, and not from the seconds on
        // display. That is why both are compared above.
        m_FinishNowButton.Price.Set(Resource.RESOURCE_Diamond, QVUtility.ConvertTrainTimeToGem(normal));
    }

    private void ShowBoost()
    {
        // Clamped at zero, so a boost that ended long ago counts as none: an end of 1000 at time
        // 940 gives 60, at time 1100 it gives 0.
        int left = (int)Math.Max(0, Training._data.boostEndTime - QVGlobal.ServerTimeStamp);
        if (left == _shownBoost)
            return;
        _shownBoost = left;
        mSpeedPart.Object.SetActive(left == 0);
        mSpeedLeftTime.Object.SetActive(left > 0);
        mSpeedLeftTime.Set("bolt", $"{L.ITT_SpeedUpLeft} {QVUtility.ConvertToStringShort(left)}");
    }
}
