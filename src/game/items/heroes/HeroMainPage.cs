namespace Vantor.Items;

/// <summary>
/// The hero window's main page: the shrine's rows of defence and attack slots, a card for every hero and a tip line,
/// or, with no shrine built, the word that sends the player to the shop. The shrine's calls are the window's.
/// </summary>
internal sealed class HeroMainPage
{
    const int MinCards = 14;

    readonly HeroUI _window;

    public readonly SceneObject root;
    public readonly SceneObject content;
    public readonly SceneObject message;
    public readonly UILabelEx tips;
    public readonly UICenterGrid defenceRow;
    public readonly UICenterGrid attackRow;
    public readonly ScrollList cardList;
    public readonly List<HeroSlot> defenceSlots = [];
    public readonly List<HeroSlot> attackSlots = [];
    public readonly List<HeroIcon> cards = [];
    public int slotCount;
    public string[] tipMessage = [.. Enumerable.Repeat(nameof(L.MSG_SHRINE_TIP00), 7)];

    public HeroMainPage(HeroUI window, SceneObject main, Box body)
    {
        _window = window;
        root = main;
        content = main.AddGroup("Content");
        var rows = body.Top(2 * (HeroSlot.Size + 12)).Rows(2, 6);
        defenceRow = SlotRow(content, "Defence", nameof(L.HM_DefenceCount), rows[0], "shield");
        attackRow = SlotRow(content, "Attack", nameof(L.HM_AttackCount), rows[1], "swords");
        var list = body.Trim(top: 2 * (HeroSlot.Size + 12) + 10, bottom: 34);
        content.AddImage("ListWell", "inset", list.Inset(-4));
        cardList = content.AddList("Heroes", list, new Vector2(HeroIcon.Width + 10, HeroIcon.Height + 10));
        tips = content.AddText("Tips", "", body.Bottom(30), Theme.Small);

        message = main.AddGroup("NeedShrine");
        message.AddIcon("Shrine", ThemeAtlas.IconOf(QVObjectID.BID_Shrine), body.Place(200, 200).Move(0, 60));
        message.AddParagraph(
            "Text",
            nameof(L.MSG_SHRINE_TIP00),
            body.Place(520, 80).Move(0, -90),
            Theme.Body,
            Pivot.Center
        );
        message.AddButton(
            "Go",
            nameof(L.WM_GOSHOP),
            body.Place(220, 60, Pivot.Bottom).Move(0, 20),
            window.OnNeedMessageClick
        );
        message.SetActive(false);
    }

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
        bool built = shrine is { level: > 0 };
        content.SetActive(built);
        message.SetActive(!built);
        if (!built)
            return;
        slotCount = table.slotUnlockReqs.Length;

        defenceSlots.DestroyAll();
        attackSlots.DestroyAll();
        cards.DestroyAll();

        AddSlots(defenceRow, defenceSlots, "Defence");
        AddSlots(attackRow, attackSlots, "Attack");
        FillRow(defenceSlots, shrine!.mSlotDefenceHero, isAttack: false, shrine, table);
        FillRow(attackSlots, shrine.mSlotAttackHero, isAttack: true, shrine, table);
        defenceRow.Reposition(force: true);
        attackRow.Reposition(force: true);

        var end = GameSettingAssets.Instance.EndHeroID;
        for (var id = QVObjectID.HID_Centurion; id < end; id++)
            AddCard(id, shrine.mHeroStateDict.GetValueOrDefault(id));
        while (cards.Count < MinCards)
            AddCard(QVObjectID.HID_Unknow, null);
        cardList.Refresh();
        tips.SetText(tipMessage[Whim.Range(0, tipMessage.Length)]);
    }

    void AddSlots(UICenterGrid row, List<HeroSlot> slots, string name)
    {
        for (int i = 0; i < slotCount; i++)
        {
            var slot = WyxUIUtility.CreateUI<HeroSlot>("HeroSlot", row.Object, Vector3.Zero);
            slot.Object.Name = $"{name}{i + 1}";
            slots.Add(slot);
        }
    }

    void FillRow(List<HeroSlot> slots, List<QVObjectID> heroes, bool isAttack, Shrine shrine, HeroPredefinedData table)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            if (i < heroes.Count)
                slots[i].Init(_window, heroes[i], shrine.mHeroStateDict.GetValueOrDefault(heroes[i]), isAttack);
            else
                slots[i].Init(table.slotUnlockReqs[i], shrine.level, isAttack);
        }
    }

    void AddCard(QVObjectID id, HeroState? state)
    {
        var card = WyxUIUtility.CreateUI<HeroIcon>("HeroIcon", cardList.Content, Vector3.Zero);
        card.Object.Name = $"{id}";
        if (state != null)
            card.Init(_window, id, true, state);
        else
            card.Init(_window, id, false);
        cards.Add(card);
    }

    /// <summary>Each card reads again whether its hero fights, defends or rests.</summary>
    public void RefreshCards()
    {
        foreach (var card in cards)
            card.ChangeStatus();
    }

    /// <summary>Puts a hero the shrine has just taken into the slot it gave him.</summary>
    public void ShowHired(Shrine shrine, QVObjectID id)
    {
        int i = shrine.mSlotDefenceHero.IndexOf(id);
        if (i >= 0 && i < defenceSlots.Count && shrine.mHeroStateDict.GetValueOrDefault(id) is { } d)
            defenceSlots[i].Init(_window, id, d, isAttack: false);
        int j = shrine.mSlotAttackHero.IndexOf(id);
        if (j >= 0 && j < attackSlots.Count && shrine.mHeroStateDict.GetValueOrDefault(id) is { } a)
            attackSlots[j].Init(_window, id, a, isAttack: true);
    }

    /// <summary>Empties the slots of a hero the shrine no longer holds in their row.</summary>
    public void ShowFired(Shrine shrine, QVObjectID id)
    {
        if (!shrine.mSlotDefenceHero.Contains(id))
            foreach (var slot in defenceSlots.Where(slot => slot.mObjectID == id))
                slot.Init(_window, QVObjectID.None, null, isAttack: false);
        if (!shrine.mSlotAttackHero.Contains(id))
            foreach (var slot in attackSlots.Where(slot => slot.mObjectID == id))
                slot.Init(_window, QVObjectID.None, null, isAttack: true);
    }
}
