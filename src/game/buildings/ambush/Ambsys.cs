/*
 * Runs the editing side of the ambush window. Show fetches the window and calls Init, which fills
 * the troop cards and the collector cards and then selects a collector. Presses on troop cards go
 * through DoAddAmbush to Edit, and the clear button goes to Edit after a confirmation. Edit
 * changes the card and calls RefreshInterface, which recomputes the gauge, the clear button and
 * what each troop card allows. Collector cards are pooled, so code that means the current
 * collectors must use Cards and not _buildingCards.
 */
namespace Vantor.Buildings;

/// <summary>The window in which trained troops are hidden in mines and farms. Editing changes only its cards; closing saves.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class Ambsys : WyxUIBase
{
    private const string TemplateName = "AmbushSystem";
    public const string SignName = "AmbSign";
    private const string SignPath = BuildingLayout.RootName + "/" + SignName;
    private const float SignSize = 1;
    private const float ArrowX = 110;
    private const float ArrowSeconds = 0.1f;

    private static Ambsys? _instance;

    /// <summary>Kept between openings; the first <see cref="_cardsInUse"/> have a collector.</summary>
    private readonly List<AmbBuilding> _buildingCards = [];
    private readonly List<AmbSoldier> _soldierCards = [];
    private int _cardsInUse;
    private int _totalSpace;
    private AmbBuilding? _selected;

    public static Ambsys? Instance => _instance.OrNull();

    private static TrainingData Stock => VZPlayerManager.instance.mArmyData;
    private IEnumerable<AmbBuilding> Cards => _buildingCards.Take(_cardsInUse);
    private int UsedSpace => Cards.Sum(card => card.UsedSpace);

    public static void Show(QVBuilding? building) =>
        WyxUIUtility.GetWindow(ref _instance, TemplateName)?.Init(building);

    public static bool IsValidAmbushType(QVObjectID id) => id.IsTroop();

    /// <summary>
    /// The 0 for an invalid kind makes UsedSpace 0 as well, and WriteRecord takes it to mean no
    /// troops.
    /// </summary>
    public static int GetSingleAmbushSpace(QVObjectID id) =>
        IsValidAmbushType(id) ? QVUtility.GetAvaterHouseSpace(id) : 0;

    public static string GetAmbushAvatarName(QVObjectID id) => ThemeAtlas.IconOf(id);

    /// <summary>Shows on a collector which troops hide in it.</summary>
    public static void UpdateSign(QVBuilding building, QVObjectID id, int count)
    {
        if (building.Object.FindChild(SignPath) is not { } sign)
            return;
        sign.SetActive(count > 0 && IsValidAmbushType(id));
        // The scale below divides by the icon's height, so an icon with empty bounds is refused.
        // The sign is already visible by then and keeps its earlier sprite.
        if (!sign.ActiveSelf || Atlas.Default.Find(GetAmbushAvatarName(id)) is not { Bounds.IsEmpty: false } icon)
            return;
        sign.Get<SpriteRenderer>()!.Sprite = icon;
        // Brings signs to the same height whatever the icon's size: an icon 2 high is scaled by
        // 0.5.
        sign.LocalScale = new Vector3(SignSize / icon.Bounds.Height);
    }

    /// <summary>Troops of another kind in the selected collector would be replaced, so their space counts as free.</summary>
    public int GetRestSpace(QVObjectID id) =>
        _totalSpace - UsedSpace + (_selected != null && _selected.mAmbType != id ? _selected.UsedSpace : 0);

    /// <summary>
    /// Null selects the first card in use. Without any card the selection stays null, and the arrow
    /// is hidden.
    /// </summary>
    public void SelectBuildingCard(AmbBuilding? card)
    {
        _selected = card ?? Cards.FirstOrDefault();
        foreach (AmbBuilding other in Cards)
            other.Selected = other == _selected;
        m_BuildingArrow.SetActive(_selected != null);
        if (_selected != null)
        {
            float y = _selected.Object.LocalPosition.Y + m_PnlBuilding.Content.LocalPosition.Y;
            TweenPosition.Begin(m_BuildingArrow, ArrowSeconds, new Vector3(ArrowX, y, 0));
            QVCamera.instance.SetTargetPosition(_selected.mBuilding.Position);
        }
        RefreshInterface();
    }

    public void OnSoldierCardClick(LongPressData d)
    {
        var troops = (AmbSoldier)d.Sender;
        // The huge count stands for as many as fit; DoAddAmbush cuts it down.
        int count = d.IsLongPress ? int.MaxValue : 1;
        if (_selected is { mAmbCount: > 0 } && _selected.mAmbType != troops.mId)
            Confirm(L.AMB_REPLACE, () => DoAddAmbush(troops, count));
        else
            DoAddAmbush(troops, count);
    }

    /// <summary>Troops that are taken out do not return to their card.</summary>
    public void OnClearClick(LongPressData d)
    {
        if (_selected is not { } card)
            return;
        // A long press removes the kind too, while a short one takes a single troop and keeps the
        // kind even at 0. The count is read when the question is answered, not when it is asked.
        if (d.IsLongPress)
            Confirm(L.AMB_CLRACONF, () => Edit(card, QVObjectID.None, 0));
        else
            Confirm(L.AMB_CLROCONF, () => Edit(card, card.mAmbType, card.mAmbCount - 1));
    }

    public void OnFillAllClick() => PopupTips.Push(L.AMB_NOTOFFERED, Color.Grey);

    private static void Forget() => _instance = null;

    /// <summary>
    /// A kind without a storage entry counts as 0.
    /// </summary>
    private static int InStock(QVObjectID id) => Stock.storageList.GetValueOrDefault(id)?.num ?? 0;

    private static void Confirm(string question, Action yes) =>
        QVGlobal.instance.dialogUI.InitComplex(
            ok =>
            {
                if (ok)
                    yes();
            },
            question,
            L.SBM_WARNING,
            L.DC_YES,
            L.DC_NO
        );

    private void Init(QVBuilding? building)
    {
        // Ambushes can be edited only in the build scene; elsewhere the window that Show has just
        // fetched is closed at once.
        if (VZSceneManager.Active is not VZBuildSceneManager village)
        {
            Close(immediately: true);
            return;
        }
        Open(closeOther: true);
        FillTroopCards();
        FillCollectorCards([
            .. village
                .GetQVObjects(AmbsysBattle.GetAmbushBuildings())
                .OfType<ResourceCollector>()
                .Where(c => AmbsysBattle.VolumeOf(c) > 0),
        ]);
        // A null building, or one without a card, matches nothing, and the first card is selected
        // instead. Both card lists must be filled by now, because selecting ends in
        // RefreshInterface.
        SelectBuildingCard(Cards.FirstOrDefault(card => card.mBuilding == building));
        if (_selected != null)
            m_PnlBuilding.Scroll.CenterOn(_selected.Object);
    }

    private void FillTroopCards()
    {
        // The cards are made once and only restocked later. The loop stops at the first id that is
        // not a troop, so troop ids must follow AID_Footman without a gap, or the kinds after it
        // get no card.
        if (_soldierCards.Count == 0)
            for (QVObjectID id = QVObjectID.AID_Footman; IsValidAmbushType(id); id++)
                _soldierCards.Add(AmbSoldier.Create(m_GridSoldier.Content, m_GridSoldier.Cell, id, this));
        foreach (AmbSoldier card in _soldierCards)
            card.SetStock(InStock(card.mId), VZPlayerManager.Me.GetSoldierLevel(card.mId));
        m_GridSoldier.Refresh();
    }

    private void FillCollectorCards(List<ResourceCollector> collectors)
    {
        _cardsInUse = collectors.Count;
        // Not cut to GetSpaceLimit, unlike the space that a battle hands out.
        _totalSpace = AmbsysBattle.SpaceOf(collectors);
        // The pool only grows; cards beyond the current collectors are hidden below and keep their
        // old binding.
        while (_buildingCards.Count < _cardsInUse)
            _buildingCards.Add(AmbBuilding.Create(m_PnlBuilding.Content, m_PnlBuilding.Cell.Inset(14, 0)));
        foreach ((int i, AmbBuilding card) in _buildingCards.Index())
        {
            card.Object.SetActive(i < _cardsInUse);
            if (i < _cardsInUse)
                card.Bind(collectors[i]);
        }
        m_PnlBuilding.Refresh();
    }

    private void DoAddAmbush(AmbSoldier troops, int count)
    {
        // With 23 free, 5 per troop and 3 in stock, a long press gives min(23 / 5, 3) = 3.
        count = Math.Min(count, Math.Min(GetRestSpace(troops.mId) / troops.mSpace, troops.mRestCount));
        // Checked here because a confirmation may be answered after the window has closed or the
        // selection has gone.
        if (_selected is not { } card || !IsOpenedUI(this) || count <= 0)
            return;
        // Lowered before Edit, whose refresh draws this number.
        troops.mRestCount -= count;
        // The same kind is added to, so 3 more on 5 give 8; another kind is replaced.
        Edit(card, troops.mId, count + (card.mAmbType == troops.mId ? card.mAmbCount : 0));
    }

    private void Edit(AmbBuilding card, QVObjectID kind, int count)
    {
        card.SetAmbush(kind, count);
        RefreshInterface();
    }

    private void RefreshInterface()
    {
        m_ProgCurrpop.Set(UsedSpace, _totalSpace);
        m_ProgCurrpop.Label.Text = $"{UsedSpace}/{_totalSpace}";
        // Without a selection the comparison is false, which hides the button.
        m_BtnClear.SetActive(_selected?.UsedSpace > 0);
        foreach (AmbSoldier card in _soldierCards)
            card.Refresh(GetRestSpace(card.mId));
    }
}
