/*
 * Lets the player choose a launched airship and drop units from it. Init makes the cards once,
 * AddAirship then adds a tab for each launch, and all selection goes through TrySelectTab, which
 * also refreshes the bar and the cards. A drop is only ordered here; the panel is brought up to
 * date a fixed step later, and RevertAirborne returns the room if the order fails. Orders name a
 * ship by its position in the tab list, so tabs are added at the end and never removed.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Battle;

/// <summary>The panel from which troops are dropped out of airships: a tab for each ship, and a card for each who can board.</summary>
public sealed partial class AirborneUI : Component
{
    private readonly List<AirborneCard> cards = [];
    private readonly List<AirborneTab> tabs = [];
    private VZBattleSceneManager _bsm = null!;
    private AUAgent? _auaAirship;
    /// <summary>
    /// Stays on a lost ship until another tab is selected successfully.
    /// </summary>
    private int _currentTabIndex;
    private int _maxHousingSpace;

    public static bool TryGetInstance([NotNullWhen(true)] out AirborneUI? ui) =>
        (ui = (VZSceneManager.Active as VZBattleSceneManager)?.mUI?.mAirbornePanel) != null;

    public void Init(VZBattleSceneManager bsm)
    {
        _bsm = bsm;
        // The card keeps its index in the military list, not its place among the cards, since
        // slots that cannot board are skipped.
        foreach ((int index, AUAgent slot) in bsm.military.Index())
            if (CanBoard(slot))
                cards.Add(AirborneCard.Add(this, _row.Object, index, slot));
        if (cards.Count == 0)
            return;
        _auaAirship = Array.Find(bsm.military, slot => slot.Id == QVObjectID.AID_Airship);
        if (_auaAirship != null)
            Arrange(ships: _auaAirship.m_Remain + 1);
    }

    public void AddAirship(Airship unit)
    {
        // Nothing can have been dropped through this panel before the first tab exists, so the
        // room left in that ship serves as the bar's full length for every ship.
        if (tabs.Count == 0)
            _maxHousingSpace = unit.HousingSpaceRemain;
        tabs.Add(AirborneTab.Add(this, _tabRow, tabs.Count, unit));
        // Only the first tab starts selected, which matches the initial _currentTabIndex of 0.
        tabs[^1].OnSelectChanged(tabs.Count == 1);
        // Display is a toggle, so calling it on a shown panel would hide it.
        if (!Object.ActiveSelf)
            Display();
    }

    /// <summary>Shows the panel above the airships' card, or hides it if it is shown.</summary>
    public void Display()
    {
        // Otherwise a ship sent with nobody to carry would fly its route without a word.
        if (cards.Count == 0)
        {
            PopupTips.PushRed(L.MSG_AIRSHIPEMPTY);
            return;
        }
        bool show = !Object.ActiveSelf && _auaAirship?.m_Card != null;
        Object.SetActive(show);
        if (!show)
            return;
        PlaceAbove(BattleUI.XOf(_auaAirship!.m_Card!));
        TrySelectAvailableTab(showError: true);
    }

    public void Hide(bool destroy)
    {
        Object.SetActive(false);
        if (destroy)
            Object.Destroy();
    }

    /// <summary>
    /// Selects a tab if its ship is alive and at least one card has a unit that fits. Otherwise the
    /// tab is marked lost and the current index stays as it was.
    /// </summary>
    public bool TrySelectTab(int index, bool centerView, bool showError)
    {
        AirborneTab tab = tabs[index];
        if (!tab.IsAirshipAlive || !cards.Exists(card => card.CheckAvailable(tab.airship) > 0))
        {
            if (showError)
                PopupTips.PushRed(L.MSG_AIRSHIPUNAVA);
            tab.SetState(AirborneTab.State.Lost);
            return false;
        }
        // Deselecting must come first: when the current tab is selected again, the reverse order
        // would leave it unselected.
        tabs[_currentTabIndex].OnSelectChanged(false);
        _currentTabIndex = index;
        tab.OnSelectChanged(true);
        // The bar shows the room in use: with 20 in all and 14 left, it stands at 6 of 20.
        prog1.Set(_maxHousingSpace - tab.airship.HousingSpaceRemain, _maxHousingSpace);
        cards.ForEach(card => card.Refresh(tab.airship));
        if (centerView)
            QVCamera.instance.SetTargetPosition(tab.airship.Position);
        return true;
    }

    /// <summary>
    /// Tries the current tab first, without moving the camera, then the others in launch order. The
    /// attempts are silent, so that at most one message appears, and the panel hides when no ship
    /// will do.
    /// </summary>
    public void TrySelectAvailableTab(bool showError)
    {
        if (TrySelectTab(_currentTabIndex, centerView: false, showError: false))
            return;
        for (int i = 0; i < tabs.Count; i++)
            if (i != _currentTabIndex && TrySelectTab(i, centerView: true, showError: false))
                return;
        if (showError)
            PopupTips.PushRed(L.MSG_NOAIRSHIPAVA);
        Hide(destroy: false);
    }

    /// <summary>Drops one unit of a slot from the selected airship.</summary>
    public bool TryAirborne(int auaIndex, AUAgent aua)
    {
        int space = Airship.GetAirborneHousingSpace(aua);
        if (
            space <= 0
            || !_bsm.TryPushAirborneOrder(auaIndex, aua, space, tabs[_currentTabIndex].airship, _currentTabIndex)
        )
            return false;
        // The slot's count and the ship's room change only when the order is carried out, so a
        // refresh at this point would show old numbers.
        StartRoutine(RefreshWhenDropped());
        return true;
    }

    /// <summary>Gives back the room taken by an order that could not be carried out.</summary>
    public void RevertAirborne(int airshipIndex, AUAgent aua)
    {
        AirborneTab tab = tabs[airshipIndex];
        if (tab.IsAirshipAlive && Airship.GetAirborneHousingSpace(aua) is > 0 and int space)
            tab.airship.RevertHousingSpace(space);
        // The returned room may make the ship usable again, so selecting it anew clears a lost
        // mark and updates the bar and cards.
        if (airshipIndex == _currentTabIndex)
            TrySelectTab(airshipIndex, centerView: false, showError: false);
    }

    public void OnAirshipDead(Airship airship)
    {
        int index = tabs.FindLastIndex(tab => tab.airship == airship);
        if (index < 0)
            return;
        // Must come before the search below, which would otherwise find the current ship still
        // alive and could keep it.
        tabs[index].Lose();
        // A hidden panel must not pull the camera away from what the player is doing.
        if (index == _currentTabIndex && Object.ActiveSelf)
            TrySelectAvailableTab(showError: false);
    }

    private static bool CanBoard(AUAgent slot) =>
        slot is { IsEmpty: false, PutMode: not PutMode.Directional }
        && slot.Type switch
        {
            BattleEntityType.Hero => QVUtility.GetHeroPreData().GetData(slot.Id)?.armyType == ArmyType.AT_Ground,
            BattleEntityType.Solider => QVUtility.GetAvatarPredefinedData().GetData(slot.Id).armyType
                == ArmyType.AT_Ground,
            _ => false,
        };

    private IEnumerator RefreshWhenDropped()
    {
        yield return Wait.FixedStep;
        // If that drop filled the ship or used up the last fitting unit, this moves on to another
        // ship or hides the panel.
        TrySelectAvailableTab(showError: false);
    }
}
