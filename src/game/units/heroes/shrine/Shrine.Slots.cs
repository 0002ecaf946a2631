/*
 * Keeps the attack and defence rows, where the lists and the slot numbers in the records must
 * agree. Hiring seats a hero through Seat, which may fire another to make room, and firing clears
 * both sides and calls fireComplete. Defence differs in that hiring also puts the hero on the map,
 * and firing takes away its post and its unit. InitSlot rebuilds both rows from the records and
 * must run before any hiring, because an empty row refuses everyone.
 */
namespace Vantor.Units;

// The two rows of slots. A record counts its slot from 1, and 0 means none.
public partial class Shrine
{
    private const QVObjectID EmptySlot = QVObjectID.None;

    public readonly List<QVObjectID> mSlotAttackHero = [];
    public readonly List<QVObjectID> mSlotDefenceHero = [];

    /// <summary>A hero has entered a slot or has recovered.</summary>
    public Action<QVObjectID>? hireComplete;

    /// <summary>A hero has left a slot.</summary>
    public Action<QVObjectID>? fireComplete;

    public List<QVObjectID> slotHeroAttackList => mSlotAttackHero;
    public List<QVObjectID> slotHeroDefenceList => mSlotDefenceHero;

    /// <summary>The slots in each row.</summary>
    public int GetHeroAttackCount() => LevelRow<ShrineUpgradePredefinedData>().m_HeroFightMax;

    public bool CheckHasAttackHero() => mSlotAttackHero.Exists(id => id != EmptySlot);

    public bool CheckHeroAlreadyFight(QVObjectID id) => Holds(mSlotAttackHero, RecordOf(id)?.slotAttackIndex, id);

    public bool CheckHeroAlreadyDefence(QVObjectID id) => Holds(mSlotDefenceHero, RecordOf(id)?.slotIndex, id);

    public bool HireAttack(QVObjectID id)
    {
        // Besides unknown and already seated heroes this refuses a row without slots, where Seat
        // would index -1.
        if (RecordOf(id) is not { } record || CheckHeroAlreadyFight(id) || mSlotAttackHero.Count == 0)
            return false;
        record.slotAttackIndex = Seat(mSlotAttackHero, record, FireAttack);
        hireComplete?.Invoke(id);
        return true;
    }

    public bool HireDefence(QVObjectID id)
    {
        if (RecordOf(id) is not { } record || CheckHeroAlreadyDefence(id) || mSlotDefenceHero.Count == 0)
            return false;
        record.slotIndex = Seat(mSlotDefenceHero, record, FireDefence);
        CreateAtShrine(record);
        hireComplete?.Invoke(id);
        VZGameManager.instance.buildUI.HintReLayout();
        return true;
    }

    public void FireAttack(QVObjectID id)
    {
        if (RecordOf(id) is not { } record)
            return;
        // The record's number is needed to find the slot, so it is cleared only afterwards.
        Vacate(mSlotAttackHero, record.slotAttackIndex);
        (record.slotAttackIndex, record.IsDirty) = (0, true);
        fireComplete?.Invoke(id);
    }

    public void FireDefence(QVObjectID id)
    {
        if (RecordOf(id) is not { } record)
            return;
        Vacate(mSlotDefenceHero, record.slotIndex);
        (record.slotIndex, record.IsDirty) = (0, true);
        // Done while the hero is still in mPlayedHeroDict, where CancelDefence looks it up.
        if (HasPost(record))
            CancelDefence(id);
        // Removed from the dictionary before it is destroyed, so that a later hiring can create
        // the hero anew.
        if (mPlayedHeroDict.Remove(id, out Hero? hero) && hero.Alive())
            ActiveScene.DestroyObject(hero);
        fireComplete?.Invoke(id);
    }

    /// <summary>
    /// The number alone is not enough: slot 3 must exist and row[2] must hold this very hero. A
    /// missing record gives a null slot and so false.
    /// </summary>
    private static bool Holds(List<QVObjectID> row, int? slot, QVObjectID id) =>
        slot is int at and > 0 && at <= row.Count && row[at - 1] == id;

    private static void Vacate(List<QVObjectID> row, int slot)
    {
        if (slot > 0 && slot <= row.Count)
            row[slot - 1] = EmptySlot;
    }

    /// <summary>Takes the first free slot, or else the last one from its holder.</summary>
    private int Seat(List<QVObjectID> row, HeroData record, Action<QVObjectID> fire)
    {
        int index = row.IndexOf(EmptySlot);
        // In a full row of three the hero at index 2 is fired and the newcomer gets slot 3. Firing
        // must come before the write below, because it empties the slot and would wipe out the
        // newcomer.
        if (index < 0)
            fire(row[index = row.Count - 1]);
        row[index] = record.objectID;
        (record.IsDirty, record.friend) = (true, mFriend);
        return index + 1;
    }

    private void InitSlot()
    {
        // Both rows have this same length, and the loop below relies on it when it checks slot
        // numbers.
        int count = GetHeroAttackCount();
        foreach (List<QVObjectID> row in new[] { mSlotAttackHero, mSlotDefenceHero })
        {
            row.Clear();
            row.AddRange(Enumerable.Repeat(EmptySlot, count));
        }

        foreach ((QVObjectID id, HeroData record) in mPlayerData.heroDict)
        {
            // A slot beyond the row is given up, and with it the post: with 2 slots a record at 3
            // goes back to 0. The attack slot is checked on its own, so a hero can lose one and
            // keep the other.
            if (record.slotIndex > count)
                (record.slotIndex, record.defencePos, record.IsDirty) = (0, NoPost, true);
            else if (record.slotIndex > 0)
                mSlotDefenceHero[record.slotIndex - 1] = id;

            if (record.slotAttackIndex > count)
                (record.slotAttackIndex, record.IsDirty) = (0, true);
            else if (record.slotAttackIndex > 0)
                mSlotAttackHero[record.slotAttackIndex - 1] = id;
        }
    }

    /// <summary>
    /// Empty slots and heroes without a record give null and are dropped. The query runs as it is
    /// walked, so the rows must not change during a caller's loop.
    /// </summary>
    private IEnumerable<HeroData> RecordsIn(IEnumerable<QVObjectID> slots) => slots.Select(RecordOf).OfType<HeroData>();
}
