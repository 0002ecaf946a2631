/*
 * Deals a card to each slot of the raid's army, keeps the selection in step with the battle, and
 * opens the hero exchange and airship panels. FillCardBar builds the bar and picks the first card;
 * later picks go through OnSoldierCardSelected, which OnSoldierCardEmpty also calls when the
 * selected slot runs out. A slot's index in raid.military is the number that the cards and
 * SelectedAUAgent share. At the end CollectUsedArmy hands the used cards over for the result
 * screen.
 */
using static Vantor.Core.QVGameManager;

namespace Vantor.Battle;

// The bar of cards, the selection, and the two panels that open above a card.
public partial class BattleUI
{
    public SceneObject m_TroopsRoot = null!;
    public SceneObject m_Selection = null!;
    private ScrollPanel _bar = null!;
    private SceneObject _bottom = null!;
    private float _barWidth;

    public BattleExchangePanel? mHeroExchangePanel { get; private set; }
    public AirborneUI? mAirbornePanel { get; private set; }

    /// <summary>The sprite on a slot's card.</summary>
    public static string IconOf(AUAgent slot) =>
        slot.Type switch
        {
            BattleEntityType.Hero => QVUtility.GetHeroIconName(slot.Id),
            BattleEntityType.SmallCastle => OwnBanner,
            BattleEntityType.Magic => QVUtility.GetTemplePreData().GetData(slot.Id)!.iconName,
            _ => QVUtility.GetAvatarPredefinedData().GetData(slot.Id).name,
        };

    /// <summary>How far a card of the bar stands from the middle of the screen.</summary>
    public static float XOf(SoldierCard_Camp card) =>
        card.Object.LocalPosition.X + card.Object.Parent!.Parent!.LocalPosition.X;

    public void OnSoldierCardSelected(VZBattleSceneManager bsm, SoldierCard_Camp card, int index)
    {
        // The cards of an ended battle lie on the result screen.
        if (!bsm.IsUndecided)
            return;
        // The mark lies beside the grid in the same scroll panel, so a card's local position fits
        // it as long as the grid itself stays at the origin.
        m_Selection.LocalPosition = card.Object.LocalPosition;
        // An index outside the army yields null, and then there is no earlier card to undo.
        if (bsm.military.ElementAtOrDefault(bsm.SelectedAUAgent) is { } previous)
        {
            // Before the selection moves, since only the selected hero can take its ring away.
            previous.m_Card.OrNull()?.OnUnselected();
            if (previous.Id == QVObjectID.AID_Airship)
                mAirbornePanel?.Hide(destroy: false);
        }
        bsm.SelectedAUAgent = index;
        // Comes after the hiding above, so that picking an airship's card twice leaves the panel
        // open.
        if (bsm.military[index].Id == QVObjectID.AID_Airship)
            mAirbornePanel?.Display();
    }

    public void OnSoldierCardEmpty(VZBattleSceneManager bsm, int index)
    {
        // An airship that runs out keeps its selection, since moving on would hide the airborne
        // panel.
        if (
            !VZSaveDataManager.Data[ConfigData.Flag.AutoSelectNextSoldier]
            || index != bsm.SelectedAUAgent
            || bsm.military[index].Id == QVObjectID.AID_Airship
        )
            return;
        // Or a held press would go on to pour out the next card.
        bsm.OnRelease();
        QVCamera.instance.ResetTouches();
        // With no other slot to offer, the empty card stays selected.
        if (GetNextCard(bsm.military, index) is int next)
            OnSoldierCardSelected(bsm, bsm.military[next].m_Card!, next);
    }

    public void OnRequestHeroExchange(VZBattleSceneManager bsm, int index)
    {
        if (mHeroExchangePanel == null)
        {
            mHeroExchangePanel = WyxUIUtility.CreateUI<BattleExchangePanel>("ExchangePanel", _bottom);
            // A failed Init clears the field again, so Show below is skipped and the next request
            // starts afresh.
            if (!mHeroExchangePanel.Init(bsm))
                RemoveExchangePanel();
        }
        mHeroExchangePanel?.Show(bsm, index);
    }

    public void OnHeroExchange(VZBattleSceneManager bsm, int reserveIndex) =>
        mHeroExchangePanel?.OnHeroExchange(bsm, reserveIndex);

    public void TryInitAirborneUI(VZBattleSceneManager bsm, Airship airship)
    {
        // All airships share one panel: the first creates it, and later ones are added to it.
        if (mAirbornePanel == null)
        {
            mAirbornePanel = WyxUIUtility.CreateUI<AirborneUI>(null, _bottom);
            mAirbornePanel.Init(bsm);
        }
        mAirbornePanel.AddAirship(airship);
    }

    private static int? GetNextCard(AUAgent[] slots, int index)
    {
        // Looks to the right and wraps round, leaving out the slot itself: from index 3 of 5 it
        // tries 4, 0, 1, 2.
        for (int step = 1; step < slots.Length; step++)
            if (slots[(index + step) % slots.Length].IsAutoSelectable)
                return (index + step) % slots.Length;
        return null;
    }

    /// <summary>Keeps the cards that were used, now showing how many, and sends their troops out of the camps.</summary>
    private static List<SoldierCard_Camp> CollectUsedArmy(VZBattleSceneManager raid)
    {
        List<SoldierCard_Camp> used = [];
        foreach (AUAgent slot in raid.military)
        {
            if (slot.m_Card is not { } card)
                continue;
            if (slot.m_Used > 0)
            {
                card.UpdateCount(slot.m_Used);
                used.Add(card);
            }
            else
                card.Object.Destroy();
        }
        // Practice costs no troops. Elsewhere just the soldiers leave the camps, not heroes or the
        // other kinds of slot.
        if (Kind != BattleType.TryBattle)
            QVCamera.instance.buildSceneManager.DestroyArmy([
                .. raid.military.Where(slot => slot is { Type: BattleEntityType.Solider, m_Used: > 0 }),
            ]);
        return used;
    }

    private void FillCardBar(VZBattleSceneManager raid)
    {
        // Cards already dealt are kept, so the bar must be emptied before a new army can show.
        if (m_TroopsRoot.ChildCount > 0)
            return;
        foreach ((int index, AUAgent slot) in raid.military.Index())
        {
            slot.m_Card =
                slot.Type == BattleEntityType.Hero
                    ? WyxUIUtility.CreateUI<SoldierCard_Battle_Hero>(null, m_TroopsRoot)
                    : WyxUIUtility.CreateUI<SoldierCard_Camp>(null, m_TroopsRoot);
            slot.m_Card.Object.Name = slot.Id.ToString();
            slot.m_Card.Init(index, slot.m_Remain, slot.Level, IconOf(slot), slot.Type);
        }
        // The cards need their places before the first is picked, because the selection mark
        // copies the card's position.
        m_TroopsRoot.Get<UICenterGrid>()!.Reposition(force: true);
        m_Selection.SetActive(raid.military.Length > 0);
        // An empty army matches nothing here, and its mark was hidden above.
        if (raid.military is [{ m_Card: { } first }, ..])
            OnSoldierCardSelected(raid, first, 0);
        FitCardBar();
        if (!raid.CheckHeroExchangeable())
            RemoveHeroExchangeUI(raid);
    }

    /// <summary>Centres the cards, or starts at the first when the screen is too narrow for them.</summary>
    private void FitCardBar()
    {
        _barWidth = UIScreen.Width;
        _bar.Panel!.Clip = _bar.Panel.Clip with { Z = _barWidth };
        // Half of what does not fit. Ten cards on a width of 800 give (900 + Gap - 800) / 2, and
        // moving the centred row right by that puts its left end at the screen's edge. A negative
        // result means that the row fits, and becomes 0.
        float overhang = (m_TroopsRoot.ChildCount * CardPitch + Theme.Gap - _barWidth) / 2;
        _bar.MoveTo(new Vector2(Math.Max(0, overhang), BarHeight / 2));
    }

    private void RemoveHeroExchangeUI(VZBattleSceneManager raid)
    {
        // The cast gives null for cards that are not a hero's, so those are passed over.
        foreach (AUAgent slot in raid.military)
            (slot.m_Card as SoldierCard_Battle_Hero).OrNull()?.RemoveExchangeButton();
        RemoveExchangePanel();
    }

    private void RemoveExchangePanel()
    {
        mHeroExchangePanel?.Object.Destroy();
        mHeroExchangePanel = null;
    }

    private void RemoveAirborneUI()
    {
        // Destroys the panel, where a change of selection merely hides it; the cleared field lets
        // TryInitAirborneUI build a new one.
        mAirbornePanel?.Hide(destroy: true);
        mAirbornePanel = null;
    }
}
