/*
 * Shows a museum, and the catalogue of items, as pages of twenty slots. Display opens a window and
 * requests the records, Init decodes them into hasItems, and until then tabs and page turns do
 * nothing. For each page GetAllItem fills allItems from the offset, and InitPanel then draws those
 * entries into a panel's slots. A page turn goes through TweenPanelPosition, which slides m_CP0
 * out and m_CP1 in, and OnMoveFinished swaps them, so at rest m_CP0 is the page shown.
 */
using System.Globalization;
using System.Text;

namespace Vantor.Items;

/// <summary>A player's museum, twenty slots a page, with the catalogue of what could be in it.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class MuseumUI : WyxUIBase
{
    static void Forget() => _instance = null;

    public const int MAX_DISPLAY = 20;
    const int Columns = 5;
    const float ColumnWidth = 120;
    const float NameGap = 12;
    const float SlideSeconds = 0.5f;
    const float SlideWidth = 854;

    public enum filterType
    {
        typeMy,
        typeEquip,
        typeUse,
        typeOther,
    }

    static MuseumUI? _instance;

    SceneObject m_CP0 = null!;
    SceneObject m_CP1 = null!;
    UILabelEx m_Page = null!;
    UIUniItem m_StarIcon = null!;
    TabStrip _filters = null!;
    UILabelEx _title = null!;
    MuseumInfo itemInfo = null!;
    UIItem[]? uiItems0;
    UIItem[]? uiItems1;
    /// <summary>
    /// The entries of the current page, keyed by the item code as a number, so that "3" and
    /// "0000003" meet in one entry. The order of insertion is the order of the slots.
    /// </summary>
    readonly OrderedDictionary<uint, MuseumItem> allItems = [];
    MuseumItem[]? hasItems;
    int offset;
    filterType mFilterType;
    /// <summary>
    /// Set from the start of a page turn until OnMoveFinished; a second turn in between would reuse
    /// panels that are still moving.
    /// </summary>
    bool _sliding;

    /// <summary>The window while it stands, without making one.</summary>
    public static MuseumUI? Current => _instance.Alive() ? _instance : null;

    public int Offset => offset;

    /// <summary>Whether the window shows the player's own museum rather than another's.</summary>
    public bool IsOwn { get; private set; }

    /// <summary>The pieces that the server last reported; null until it has.</summary>
    public IReadOnlyList<MuseumItem>? Held => hasItems;

    public filterType Filter => mFilterType;

    /// <summary>The entries of the page shown, in page order.</summary>
    public IEnumerable<MuseumItem> PageItems => allItems.Values;

    /// <summary>Opens a fresh window on a player's museum; null for the player's own. Another's museum is titled
    /// with his name, so that his pieces are not taken for the player's.</summary>
    public static void Display(string? uid = null, string? ownerName = null)
    {
        Current?.Close(true);
        // Closed at once, the old window is gone, so this one starts afresh.
        var window = WyxUIUtility.GetWindow(ref _instance)!;
        window.Open(closeOther: true);
        window.m_Page.Text = L.OM_LOADING;
        // The player's own id counts as well as null, so a click on one's own row among the
        // collectors opens the museum as one's own.
        window.IsOwn = uid == null || uid == VZPlayerManager.Me.GUID;
        window.ShowOwner(window.IsOwn ? null : ownerName);
        _ = new EvtGetMuseum(
            uid,
            ProcessingMask.Until<string?, ulong>(window.Init),
            ProcessingMask.Until<int>(window.OnRefused)
        );
    }

    /// <summary>
    /// A null or empty name falls back to the plain title. The first tab's caption depends on
    /// IsOwn, which Display therefore sets before this call.
    /// </summary>
    void ShowOwner(string? ownerName)
    {
        _title.Text = ownerName is { Length: > 0 } ? string.Format(L.ITEM_MuseumOf, ownerName) : L.ITEM_MuseumTitle;
        _filters.Tabs[(int)filterType.typeMy].Caption.Text = IsOwn ? L.ITEM_MuseumMy : L.ITEM_MuseumHeld;
    }

    /// <summary>The museum's records arrived.</summary>
    public void Init(string? encodedItemString, ulong coins)
    {
        if (IsDestroyed)
            return;
        // Decode takes null text as no records and still adds the coins, so an empty museum shows
        // normally. Only malformed text gives null, which is handled like a refusal.
        hasItems = EvtGetMuseum.Decode(encodedItemString, coins, addCoin: true);
        if (hasItems == null)
        {
            OnRefused(0);
            return;
        }
        ChangeFliter(filterType.typeMy);
    }

    /// <summary>A museum that cannot be read is no empty museum: say so, and close.</summary>
    void OnRefused(int code)
    {
        if (IsDestroyed)
            return;
        DialogUI.InitSimpleA(CloseUI, L.WM_SSOERROR);
    }

    public void OnActivateMy(bool isCheck) => OnActivate(isCheck, filterType.typeMy);

    public void OnActivateEquip(bool isCheck) => OnActivate(isCheck, filterType.typeEquip);

    public void OnActivateUse(bool isCheck) => OnActivate(isCheck, filterType.typeUse);

    public void OnActivateOther(bool isCheck) => OnActivate(isCheck, filterType.typeOther);

    public void OnActivateAll(bool isCheck) { }

    void OnActivate(bool isCheck, filterType type)
    {
        // The tab being left reports false and is ignored. Before the records arrive there is
        // nothing to page through, and GetOneItem would read a null hasItems.
        if (isCheck && hasItems != null)
            ChangeFliter(type);
    }

    public void ChangeFliter(filterType type)
    {
        (offset, mFilterType) = (0, type);
        _filters.Show((int)type);
        GetAllItem(0);
        UpdatePage();
        InitPanel(m_CP0, uiItems0 ??= MakeSlots(m_CP0));
    }

    /// <summary>
    /// The number of entries under the current filter, from which the page count and the wrapping
    /// of page turns follow. Its cases must cover the same lists as GetOneItem.
    /// </summary>
    public int GetCount()
    {
        var items = ItemAssets.Instance;
        return mFilterType switch
        {
            filterType.typeMy => hasItems?.Length ?? 0,
            filterType.typeEquip => items.cnf_item_equipments.Count,
            filterType.typeUse => items.cnf_item_consumables.Count,
            _ => items.cnf_item_decompositions.Count + items.cnf_item_compounds.Count + items.cnf_item_gifts.Count,
        };
    }

    /// <summary>
    /// The index must be below GetCount. For typeMy the result carries just the item code, which is
    /// what GetAllItem reads from it.
    /// </summary>
    public ItemConfig GetOneItem(int index)
    {
        var items = ItemAssets.Instance;
        switch (mFilterType)
        {
            case filterType.typeMy:
                return new UnknownConfig { item_code = hasItems![index].id };
            case filterType.typeEquip:
                return items.cnf_item_equipments[index];
            case filterType.typeUse:
                return items.cnf_item_consumables[index];
        }
        if (index < items.cnf_item_decompositions.Count)
            return items.cnf_item_decompositions[index];
        // The last filter runs through three lists as if they were one. With 30 decompositions and
        // 10 compounds, index 35 becomes 5, a compound, and index 45 becomes 15 and then gift 5.
        index -= items.cnf_item_decompositions.Count;
        if (index < items.cnf_item_compounds.Count)
            return items.cnf_item_compounds[index];
        return items.cnf_item_gifts[index - items.cnf_item_compounds.Count];
    }

    /// <summary>The page's entries from an offset, each with the count that the museum holds.</summary>
    public void GetAllItem(int offset)
    {
        allItems.Clear();
        int count = GetCount();
        for (int index = offset; index < count && allItems.Count < MAX_DISPLAY; index++)
        {
            string code = GetOneItem(index).item_code;
            // The code is read as hexadecimal, so "000001A" gives 26. A code that does not parse,
            // or whose number is already on the page, takes no slot.
            if (uint.TryParse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint key))
                allItems.TryAdd(key, new MuseumItem { id = code });
        }
        // The counts are added after the page is chosen, so a catalogue item that the museum lacks
        // stays on the page with 0.
        foreach (var entry in hasItems ?? [])
        {
            if (
                uint.TryParse(entry.id, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint key)
                && allItems.TryGetValue(key, out var shown)
            )
                shown.count = entry.count;
        }
        // The coin card shows only with a page that has the coin entry. Decode puts that entry
        // last, so under typeMy it comes with the last page.
        bool coins = allItems.TryGetValue(EvtGetMuseum.CoinCode, out var coin);
        m_StarIcon.Object.Parent!.SetActive(coins);
        if (coins)
            m_StarIcon.SetupAsMuseumItem(coin!, ItemAssets.Instance.getItemConfig(coin!.id), this);
    }

    public void UpdatePage()
    {
        // Integer division drops the fraction towards zero: 0 entries still give one page, 20 give
        // one and 21 give two.
        int pages = (GetCount() - 1) / MAX_DISPLAY + 1;
        var dots = new StringBuilder();
        for (int page = 0; page < pages; page++)
            dots.Append(page == offset / MAX_DISPLAY ? '●' : '○');
        m_Page.Text = dots.ToString();
    }

    /// <summary>
    /// Draws what allItems holds now, so GetAllItem must run first. The slots must be the panel's
    /// own and number MAX_DISPLAY, as MakeSlots gives them.
    /// </summary>
    public void InitPanel(SceneObject panel, UIItem[] slots)
    {
        var positions = GetPositions(allItems.Count);
        int i = 0;
        foreach (var entry in allItems.Values)
        {
            var slot = slots[i].uniItem;
            slot.SetupAsMuseumItem(entry, ItemAssets.Instance.getItemConfig(entry.id), this);
            slot.Object.LocalPosition = new Vector3(positions[i], 0);
            slot.Object.SetActive(true);
            i++;
        }
        // Slots are reused from page to page, so those beyond the last entry are hidden, or they
        // would show old items.
        for (; i < MAX_DISPLAY; i++)
            slots[i].uniItem.Object.SetActive(false);
    }

    public static Vector2[] GetPositions(int c)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(c);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(c, MAX_DISPLAY);
        // Rows of five run down from the top left: index 0 stands at (-250, 149), and index 7, in
        // column 2 of row 1, at (-10, 49).
        return [.. Enumerable.Range(0, c).Select(i => new Vector2(i % Columns * 120 - 250, 149 - i / Columns * 100))];
    }

    public void OnNext()
    {
        int next = offset + MAX_DISPLAY;
        // Past the last page it returns to the first: with 45 entries, offset 40 leads to 60 and
        // so to 0.
        TweenPanelPosition(next < GetCount() ? next : 0, -SlideWidth);
    }

    public void OnPrev()
    {
        int previous = offset - MAX_DISPLAY;
        // Before the first page comes the start of the last one: 45 entries give 44 / 20 * 20 =
        // 40, and 40 entries give 20.
        if (previous < 0)
            previous = Math.Max(0, (GetCount() - 1) / MAX_DISPLAY * MAX_DISPLAY);
        TweenPanelPosition(previous, SlideWidth);
    }

    public void OnCardClick(string itemCode) => itemInfo.Display(itemCode);

    public void TweenPanelPosition(int newOffset, float x0)
    {
        if (_sliding || hasItems == null)
            return;
        _sliding = true;
        // The offset comes first because the dots are drawn from it. The old page keeps its look
        // while allItems is refilled, since its slots were already set up.
        offset = newOffset;
        UpdatePage();
        GetAllItem(offset);
        // Only this tween reports its end, so the swap happens once; both slides take the same
        // time.
        TweenPosition.Begin(m_CP0, SlideSeconds, new Vector3(x0, 0, 0), Ease.Out).Finished = OnMoveFinished;
        // The new page starts on the side opposite to where the old one goes: for OnNext the old
        // one moves to -854 and the new one comes from 854.
        m_CP1.LocalPosition = new Vector3(-x0, 0, 0);
        m_CP1.SetActive(true);
        InitPanel(m_CP1, uiItems1 ??= MakeSlots(m_CP1));
        TweenPosition.Begin(m_CP1, SlideSeconds, Vector3.Zero, Ease.In);
    }

    /// <summary>
    /// Panels and slot arrays are swapped together, so that uiItems0 still belongs to m_CP0. After
    /// the swap m_CP1 is the old page, which is hidden for the next turn.
    /// </summary>
    public void OnMoveFinished(Tween tween)
    {
        (m_CP0, m_CP1, uiItems0, uiItems1) = (m_CP1, m_CP0, uiItems1, uiItems0);
        m_CP1.SetActive(false);
        _sliding = false;
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // A closed window is not kept, so Display starts with new panels and no old records.
        Object.Destroy();
    }

    UIItem[] MakeSlots(SceneObject panel) =>
        [
            .. Enumerable
                .Range(0, MAX_DISPLAY)
                .Select(i =>
                {
                    var slot = UIUniItem.Create(panel);
                    slot.Object.Name = $"Slot{i:00}";
                    // The scale of 0.8 lets a name be (120 - 12) / 0.8 = 135 wide in the slot's
                    // own units, which makes 108 in the panel.
                    slot.Object.LocalScale = new Vector3(SlotScale);
                    // The slots are shrunk, so their names may take the column but for a gap to the next one.
                    slot.Object.FindChild("Name")!.Get<UILabelEx>()!.FitBox = new Vector2(
                        (ColumnWidth - NameGap) / SlotScale,
                        22
                    );
                    slot.Object.SetActive(false);
                    return new UIItem(slot);
                }),
        ];

    /// <summary>One slot of a panel.</summary>
    public sealed record UIItem(UIUniItem uniItem);
}
