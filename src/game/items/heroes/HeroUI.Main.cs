/*
 * GoToMain rebuilds the page from the shrine on each visit: it makes the slots, fills both rows,
 * then adds a card for each hero id in range. Clicks on slots and cards come back through the hire
 * and fire methods, which pass them to the shrine. The shrine holds the true rows, and
 * HireComplete and FireComplete, set as its callbacks, bring single slots into line with it.
 */
namespace Vantor.Items;

// The main page: the shrine's two rows of slots and a card for every hero.
public sealed partial class HeroUI
{
    /// <summary>
    /// A slot's index here is its index in the shrine's list for the same row; FillRow and
    /// HireComplete depend on that.
    /// </summary>
    public readonly List<HeroSlot> mHeroDefenceSlots = [];
    public readonly List<HeroSlot> mHeroAttackSlots = [];
    public readonly List<HeroIcon> mHeroIcons = [];
    public int mSlotCount;
    public string[] TipMessage = [.. Enumerable.Repeat(nameof(L.MSG_SHRINE_TIP00), 7)];

    public void GoToMain()
    {
        // Set before the early return below, so the callbacks are in place even when the shrine
        // has no level yet.
        if (mShrine != null)
            (mShrine.hireComplete, mShrine.fireComplete) = (HireComplete, FireComplete);
        mPreData = QVUtility.GetHeroPreData();
        // With no current hero, ShowFed ignores a draught that arrives late for the one shown
        // before.
        mCurObjectID = QVObjectID.None;
        ShowPage(heroMain);
        // No shrine and a shrine of level zero are treated alike: the message replaces the
        // content, and nothing is built.
        if (mShrine is not { level: > 0 } shrine)
        {
            heroMainContent.SetActive(false);
            heroMainMessage.SetActive(true);
            _frame.Title.SetText(nameof(L.HM_TITLE));
            return;
        }
        heroMainContent.SetActive(true);
        heroMainMessage.SetActive(false);
        mSlotCount = mPreData.slotUnlockReqs.Length;
        _frame.Title.SetText(nameof(L.HM_TITLE));

        // AddSlots and AddCard append to these lists, so the previous visit's slots and cards must
        // go first.
        mHeroDefenceSlots.DestroyAll();
        mHeroAttackSlots.DestroyAll();
        mHeroIcons.DestroyAll();

        AddSlots(slotDefenceRoot, mHeroDefenceSlots, "Defence");
        AddSlots(slotAttackRoot, mHeroAttackSlots, "Attack");
        FillRow(mHeroDefenceSlots, shrine.mSlotDefenceHero, isAttack: false, shrine);
        FillRow(mHeroAttackSlots, shrine.mSlotAttackHero, isAttack: true, shrine);
        // The rows are laid out only once their slots exist.
        slotDefenceRoot.Reposition(force: true);
        slotAttackRoot.Reposition(force: true);
        mDefaultObjectID = QVObjectID.HID_Centurion;

        var end = GameSettingAssets.Instance.EndHeroID;
        // The end id is exclusive. A hero the shrine has no state for still gets a card, through
        // the null branch of AddCard.
        for (var id = QVObjectID.HID_Centurion; id < end; id++)
            AddCard(id, shrine.mHeroStateDict.GetValueOrDefault(id));
        // Blank cards fill the list up to MinCards; with that many heroes or more, none is added.
        while (mHeroIcons.Count < MinCards)
            AddCard(QVObjectID.HID_Unknow, null);
        heroRoot.Refresh();
        heroMainTips.SetText(TipMessage[Whim.Range(0, TipMessage.Length)]);
    }

    void AddSlots(UICenterGrid row, List<HeroSlot> slots, string name)
    {
        for (int i = 0; i < mSlotCount; i++)
        {
            var slot = WyxUIUtility.CreateUI<HeroSlot>("HeroSlot", row.Object, Vector3.Zero);
            slot.Object.Name = $"{name}{i + 1}";
            slots.Add(slot);
        }
    }

    void FillRow(List<HeroSlot> slots, List<QVObjectID> heroes, bool isAttack, Shrine shrine)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            // Places the shrine lists show their entry, even None; the rest are tested by level.
            // With two entries and four slots, slots 0 and 1 come from the list and 2 and 3 from
            // slotUnlockReqs. That index stays in range because the slot count is the length of
            // that array.
            if (i < heroes.Count)
                slots[i].Init(this, heroes[i], shrine.mHeroStateDict.GetValueOrDefault(heroes[i]), isAttack);
            else
                slots[i].Init(mPreData.slotUnlockReqs[i], shrine.level, isAttack);
        }
    }

    void AddCard(QVObjectID id, HeroState? state)
    {
        var card = WyxUIUtility.CreateUI<HeroIcon>("HeroIcon", heroRoot.Content, Vector3.Zero);
        card.Object.Name = $"{id}";
        if (state != null)
            card.Init(this, id, true, state);
        else
            card.Init(this, id, false);
        mHeroIcons.Add(card);
    }

    public bool CheckHeroAlreadyFight(QVObjectID id) => mShrine?.CheckHeroAlreadyFight(id) ?? false;

    public bool CheckHeroAlreadyDefence(QVObjectID id) => mShrine?.CheckHeroAlreadyDefence(id) ?? false;

    public bool CheckOverMaxFightHero() => RowFull(mShrine?.mSlotAttackHero);

    public bool CheckOverMaxDefenceHero() => RowFull(mShrine?.mSlotDefenceHero);

    /// <summary>
    /// Entries of None are free places: a row of hero, None, hero counts two, which is not full at
    /// a limit of three. Both rows use the same limit. The row is null only without a shrine, which
    /// the first test rules out, so a missing shrine reads as not full.
    /// </summary>
    bool RowFull(List<QVObjectID>? row) =>
        mShrine != null && row!.Count(id => id != QVObjectID.None) >= mShrine.GetHeroAttackCount();

    public bool HireAttack(QVObjectID id)
    {
        mDefaultObjectID = id;
        return mShrine?.HireAttack(id) ?? false;
    }

    public void HireDefence(QVObjectID id)
    {
        mDefaultObjectID = id;
        mShrine?.Defence(id);
        // Hiring for defence also closes the window, whereas HireAttack leaves it open and returns
        // the shrine's answer, false without a shrine.
        OnCloseClick();
    }

    public void FireAttack(QVObjectID id)
    {
        mShrine?.FireAttack(id);
        // The cards are refreshed after the shrine has been told, so that they don't show the
        // standing from before the call.
        foreach (var card in mHeroIcons)
            card.ChangeStatus();
    }

    public void FireDefence(QVObjectID id)
    {
        mShrine?.FireDefence(id);
        foreach (var card in mHeroIcons)
            card.ChangeStatus();
    }

    public void CancelDefence(QVObjectID id) => mShrine?.CancelDefence(id);

    public void HireComplete(QVObjectID id)
    {
        if (!Object.ActiveInTree || mShrine == null)
            return;
        // IndexOf gives -1 for a row without the hero, so each row is tried on its own. The upper
        // bound guards against a shrine list longer than the slots built, and a hero without a
        // state changes nothing.
        int i = mShrine.mSlotDefenceHero.IndexOf(id);
        if (i >= 0 && i < mHeroDefenceSlots.Count && mShrine.mHeroStateDict.GetValueOrDefault(id) is { } d)
            mHeroDefenceSlots[i].Init(this, id, d, isAttack: false);
        int j = mShrine.mSlotAttackHero.IndexOf(id);
        if (j >= 0 && j < mHeroAttackSlots.Count && mShrine.mHeroStateDict.GetValueOrDefault(id) is { } a)
            mHeroAttackSlots[j].Init(this, id, a, isAttack: true);
    }

    public void FireComplete(QVObjectID id)
    {
        if (!IsOpenedUI(this) || mShrine == null)
            return;
        // A slot is cleared only if the shrine has really dropped the hero from that row. Init
        // changes the slot's id but not the list, so the filtered loop may go on.
        if (!mShrine.mSlotDefenceHero.Contains(id))
            foreach (var slot in mHeroDefenceSlots.Where(slot => slot.mObjectID == id))
                slot.Init(this, QVObjectID.None, null, isAttack: false);
        if (!mShrine.mSlotAttackHero.Contains(id))
            foreach (var slot in mHeroAttackSlots.Where(slot => slot.mObjectID == id))
                slot.Init(this, QVObjectID.None, null, isAttack: true);
    }

    /// <summary>The hero's record is made by the reply; the window shows the list with it.</summary>
    public void UnlockAndRefresh(QVObjectID id)
    {
        ClearHeroTrans();
        // Every card is built anew from the shrine's states, so the new hero's card needs no
        // update of its own.
        GoToMain();
    }
}
