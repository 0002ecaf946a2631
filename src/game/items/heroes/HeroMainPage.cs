/*
 * Lays out and fills the hero window's main page. The constructor makes the fixed parts: two slot
 * rows, the card list, the tip line and the message shown without a shrine. Build then throws away
 * the old slots and cards and makes new ones from the shrine's lists and states. After a hire or a
 * dismissal, ShowHired, ShowFired and RefreshCards touch up what is there without a rebuild. They
 * rely on a hero's index in the shrine's list being the index of his slot.
 */
namespace Vantor.Items;

/// <summary>
/// The hero window's main page: the shrine's rows of defence and attack slots, a card for every hero and a tip line,
/// or, with no shrine built, the word that sends the player to the shop. The shrine's calls are the window's.
/// </summary>
internal sealed class HeroMainPage : IWindowPage<HeroUI.Page>
{
    /// <summary>
    /// Build adds unknown cards until there are this many, so nine heroes would be followed by five
    /// fillers.
    /// </summary>
    const int MinCards = 14;

    readonly HeroUI _window;

    public readonly SceneObject heroMain;
    public readonly SceneObject heroMainContent;
    public readonly SceneObject heroMainMessage;
    public readonly UILabelEx heroMainTips;
    public readonly UICenterGrid slotDefenceRoot;
    public readonly UICenterGrid slotAttackRoot;
    public readonly ScrollList heroRoot;
    public readonly List<HeroSlot> mHeroDefenceSlots = [];
    public readonly List<HeroSlot> mHeroAttackSlots = [];
    public readonly List<HeroIcon> mHeroIcons = [];
    /// <summary>
    /// Slots in each row, not in both together. Build takes it from the number of unlock
    /// requirements.
    /// </summary>
    public int mSlotCount;
    public string[] TipMessage = [.. Enumerable.Repeat(nameof(L.MSG_SHRINE_TIP00), 7)];

    public HeroMainPage(HeroUI window, SceneObject main, Box body)
    {
        _window = window;
        heroMain = main;
        heroMainContent = main.AddGroup("Content");
        var rows = body.Top(2 * (HeroSlot.Size + 12)).Rows(2, 6);
        slotDefenceRoot = SlotRow(heroMainContent, "Defence", nameof(L.HM_DefenceCount), rows[0], "shield");
        slotAttackRoot = SlotRow(heroMainContent, "Attack", nameof(L.HM_AttackCount), rows[1], "swords");
        // Begins 10 below the slot rows and ends 34 above the foot, which leaves room for the tip
        // line of 30.
        var list = body.Trim(top: 2 * (HeroSlot.Size + 12) + 10, bottom: 34);
        heroMainContent.AddImage("ListWell", "inset", list.Inset(-4));
        heroRoot = heroMainContent.AddList("Heroes", list, new Vector2(HeroIcon.Width + 10, HeroIcon.Height + 10));
        heroMainTips = heroMainContent.AddText("Tips", "", body.Bottom(30), Theme.Small);

        heroMainMessage = main.AddGroup("NeedShrine");
        heroMainMessage.AddIcon("Shrine", ThemeAtlas.IconOf(QVObjectID.BID_Shrine), body.Place(200, 200).Move(0, 60));
        heroMainMessage.AddParagraph(
            "Text",
            nameof(L.MSG_SHRINE_TIP00),
            body.Place(520, 80).Move(0, -90),
            Theme.Body,
            Pivot.Center
        );
        heroMainMessage.AddButton(
            "Go",
            nameof(L.WM_GOSHOP),
            body.Place(220, 60, Pivot.Bottom).Move(0, 20),
            window.OnNeedMessageClick
        );
        // Hidden until Build has looked at the shrine and chosen between this message and the
        // content.
        heroMainMessage.SetActive(false);
    }

    public void Enter(HeroUI.Page page) => heroMain.SetActive(true);

    public void Close() => heroMain.SetActive(false);

    static UICenterGrid SlotRow(SceneObject parent, string name, string caption, Box box, string symbol)
    {
        var card = parent.AddCard(name, box, "panel");
        var local = box.Local.Inset(12, 8);
        card.AddIcon("Symbol", symbol, local.Left(40).Place(40, 40));
        card.AddText("Caption", caption, local.Trim(left: 44).Left(150), Theme.Heading with { Size = 20 }, Pivot.Left);
        var grid = card.AddGroup("Slots", local.Trim(left: 200).X, 0).Add<UICenterGrid>();
        (grid.cellWidth, grid.cellHeight, grid.sorted) = (HeroSlot.Width + 8, HeroSlot.Size, true);
        return grid;
    }

    /// <summary>Builds the page anew from the shrine, or shows the word of the missing shrine without one.</summary>
    public void Build(Shrine? shrine, HeroPredefinedData table)
    {
        // A shrine of level 0 counts as missing, just like null.
        bool built = shrine is { level: > 0 };
        heroMainContent.SetActive(built);
        heroMainMessage.SetActive(!built);
        // The former slots and cards stay as they are, out of sight under the hidden content,
        // until a later Build replaces them.
        if (!built)
            return;
        // Must be set before AddSlots, which makes this many slots in each row.
        mSlotCount = table.slotUnlockReqs.Length;

        // The old ones go first: the steps below append to these lists, FillRow matches slots by
        // index and the filler loop goes by the count of cards.
        mHeroDefenceSlots.DestroyAll();
        mHeroAttackSlots.DestroyAll();
        mHeroIcons.DestroyAll();

        AddSlots(slotDefenceRoot, mHeroDefenceSlots, "Defence");
        AddSlots(slotAttackRoot, mHeroAttackSlots, "Attack");
        FillRow(mHeroDefenceSlots, shrine!.mSlotDefenceHero, isAttack: false, shrine, table);
        FillRow(mHeroAttackSlots, shrine.mSlotAttackHero, isAttack: true, shrine, table);
        // The rows are laid out once their slots exist and are filled.
        slotDefenceRoot.Reposition(force: true);
        slotAttackRoot.Reposition(force: true);

        var end = GameSettingAssets.Instance.EndHeroID;
        // Walks the enum's values in order, up to but not including the end id. Having a state in
        // the shrine is what marks a hero as hired; without one his card comes up locked.
        for (var id = QVObjectID.HID_Centurion; id < end; id++)
            AddCard(id, shrine.mHeroStateDict.GetValueOrDefault(id));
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
            // Names count from 1, so index 0 is Defence1 or Attack1.
            slot.Object.Name = $"{name}{i + 1}";
            slots.Add(slot);
        }
    }

    void FillRow(List<HeroSlot> slots, List<QVObjectID> heroes, bool isAttack, Shrine shrine, HeroPredefinedData table)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            // With three heroes and five slots, slots 0 to 2 show heroes, while 3 and 4 get their
            // own unlock requirement and the shrine's level. The index fits slotUnlockReqs because
            // AddSlots made one slot per requirement.
            if (i < heroes.Count)
                slots[i].Init(_window, heroes[i], shrine.mHeroStateDict.GetValueOrDefault(heroes[i]), isAttack);
            else
                slots[i].Init(table.slotUnlockReqs[i], shrine.level, isAttack);
        }
    }

    void AddCard(QVObjectID id, HeroState? state)
    {
        var card = WyxUIUtility.CreateUI<HeroIcon>("HeroIcon", heroRoot.Content, Vector3.Zero);
        card.Object.Name = $"{id}";
        // The state decides both which Init runs and whether the card is unlocked, so a card made
        // here as unlocked has a state for its health.
        if (state != null)
            card.Init(_window, id, true, state);
        else
            card.Init(_window, id, false);
        mHeroIcons.Add(card);
    }

    /// <summary>Each card reads again whether its hero fights, defends or rests.</summary>
    public void RefreshCards()
    {
        // Locked and filler cards ignore the call, as ChangeStatus returns at once for them.
        foreach (var card in mHeroIcons)
            card.ChangeStatus();
    }

    /// <summary>Puts a hero the shrine has just taken into the slot it gave him.</summary>
    public void ShowHired(Shrine shrine, QVObjectID id)
    {
        // IndexOf gives -1 for a hero not in this row, and the upper bound guards against a list
        // longer than the slots. Both rows are tried, so the caller needn't say which post was
        // given.
        int i = shrine.mSlotDefenceHero.IndexOf(id);
        if (i >= 0 && i < mHeroDefenceSlots.Count && shrine.mHeroStateDict.GetValueOrDefault(id) is { } d)
            mHeroDefenceSlots[i].Init(_window, id, d, isAttack: false);
        int j = shrine.mSlotAttackHero.IndexOf(id);
        if (j >= 0 && j < mHeroAttackSlots.Count && shrine.mHeroStateDict.GetValueOrDefault(id) is { } a)
            mHeroAttackSlots[j].Init(_window, id, a, isAttack: true);
    }

    /// <summary>Empties the slots of a hero the shrine no longer holds in their row.</summary>
    public void ShowFired(Shrine shrine, QVObjectID id)
    {
        // The shrine's list has already lost the hero, so his index is gone and the slot is found
        // by the id it still shows. A hero still listed in a row keeps his slot there.
        if (!shrine.mSlotDefenceHero.Contains(id))
            foreach (var slot in mHeroDefenceSlots.Where(slot => slot.mObjectID == id))
                slot.Init(_window, QVObjectID.None, null, isAttack: false);
        if (!shrine.mSlotAttackHero.Contains(id))
            foreach (var slot in mHeroAttackSlots.Where(slot => slot.mObjectID == id))
                slot.Init(_window, QVObjectID.None, null, isAttack: true);
    }
}
