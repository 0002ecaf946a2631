/*
 * Offers healthy reserve heroes in exchange for one on the card bar. Init gathers them once and
 * must succeed before Show opens the panel over a hero's card. OnHeroExchange then swaps the two
 * heroes, putting the one who leaves into the same reserve slot, so the number of slots and their
 * indices stay the same.
 */
namespace Vantor.Battle;

/// <summary>The heroes who stayed at home, one of whom may take the place of a hero on the card bar.</summary>
public sealed class BattleExchangePanel : Component
{
    private const int PerLine = 4;
    private const float Rim = 7;
    private static readonly Vector2 Cell = new(90, 110);

    private readonly List<ReserveSlot> _reserveSlots = [];
    private Image m_Bg = null!;
    private Grid m_Grid = null!;
    private SceneObject _close = null!;

    /// <summary>The slot of the bar for which the panel is open.</summary>
    private int _attackIndex = VZBattleSceneManager.NoSelection;

    private sealed record ReserveSlot(SoldierCard_Camp card, HeroData data);

    /// <summary>
    /// Null when there is no shrine; Init then returns false, which is why the later uses can rely
    /// on a value.
    /// </summary>
    private static Dictionary<QVObjectID, HeroState>? States =>
        QVCamera.instance.buildSceneManager.shrine?.mHeroStateDict;

    /// <summary>False when there is nobody to exchange.</summary>
    public bool Init(VZBattleSceneManager bsm)
    {
        if (!GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.ExchangeHero) || States is not { } states)
            return false;
        foreach ((QVObjectID id, HeroData hero) in VZPlayerManager.Me.heroDict)
        {
            // A hero without a recorded state is skipped too, as the missing entry fails the
            // pattern.
            if (bsm.military.Any(slot => slot.Id == id) || states.GetValueOrDefault(id) is not { isHealth: true })
                continue;
            _reserveSlots.Add(new(WyxUIUtility.CreateUI<SoldierCard_Camp>(null, m_Grid.Object), hero));
            ShowReserve(_reserveSlots.Count - 1);
        }
        return _reserveSlots.Count > 0;
    }

    public void Show(VZBattleSceneManager bsm, int index)
    {
        // Cleared first, so that a slot without a hero's card does not leave the previous choice
        // in force.
        _attackIndex = VZBattleSceneManager.NoSelection;
        if (bsm.military.ElementAtOrDefault(index) is not VZBattleSceneManager.HeroAgent { m_Card: { } card })
            return;
        _attackIndex = index;
        float x = BattleUI.XOf(card);
        Object.LocalPosition = new Vector3(x, 128, -25);
        Object.SetActive(true);
        SetupBackground(x);
    }

    public void OnHeroExchange(VZBattleSceneManager bsm, int reserveIndex)
    {
        // Closing only hides the panel, so _attackIndex is still valid below.
        OnCloseClick();
        if (
            _reserveSlots.ElementAtOrDefault(reserveIndex) is not { } reserve
            || bsm.military.ElementAtOrDefault(_attackIndex) is not { } agent
        )
            return;
        // Read before UpdateAgent, which takes the agent by reference; afterwards its Id is that
        // of the hero who came in.
        HeroData leaving = VZPlayerManager.Me.heroDict[agent.Id];
        if (!bsm.UpdateAgent(ref agent, _attackIndex, reserve.data, States![reserve.data.objectID]))
            return;
        agent.m_Card?.Object.Name = agent.Id.ToString();
        // The card stays and only its hero changes, so the one who left can be exchanged back
        // later.
        _reserveSlots[reserveIndex] = reserve with { data = leaving };
        ShowReserve(reserveIndex);
    }

    public void OnCloseClick() => Object.SetActive(false);

    [Template("UI/Prefab/ExchangePanel")]
    private static void Layout(SceneObject root)
    {
        root.SetActive(false);
        var panel = root.Add<BattleExchangePanel>();
        root.AddIcon("Arrow", "bubble-tail", (0, -4, 28, 20));
        panel.m_Bg = root.AddImage("Background", "bubble", (0, 0, Cell.X, Cell.Y));
        panel.m_Bg.Object.Add<BoxCollider>();
        panel.m_Grid = root.AddGroup("Grid", 0, Cell.Y / 2 + Rim).Add<Grid>(grid => grid.MaxPerLine = PerLine);
        panel._close = root.AddRoundButton("Close", "close", (0, 0, 38, 40), panel.OnCloseClick, Tint.Red).Object;
    }

    private void ShowReserve(int index)
    {
        (SoldierCard_Camp card, HeroData hero) = _reserveSlots[index];
        card.Object.Name = hero.objectID.ToString();
        card.Init(index, hero.level, hero.objectID, States![hero.objectID].isHealth);
    }

    /// <summary>The panel grows upwards, and towards the middle of the screen.</summary>
    private void SetupBackground(float x)
    {
        // A card right of the middle makes the panel grow to the left; one at 0 or left of it, to
        // the right.
        float side = x > 0 ? -1 : 1;
        int count = _reserveSlots.Count;
        // Six heroes fill 4 columns and (6 - 1) / 4 + 1 = 2 lines, which gives 374 by 234 with the
        // rims.
        Vector2 size = Cell * new Vector2(Math.Min(count, PerLine), (count - 1) / PerLine + 1) + new Vector2(2 * Rim);
        // Leaves the first cell centred over the arrow. At a width of 374 the far edge is at 322
        // and the near one at -52, half a cell and a rim beyond the arrow.
        float farEdge = side * (size.X - Cell.X / 2 - Rim);
        (m_Bg.Size, m_Bg.Object.LocalPosition) = (size, new(farEdge - side * size.X / 2, size.Y / 2, 0));
        _close.LocalPosition = new Vector3(farEdge + side * Rim, size.Y, 0);
        // The signs turn the grid's direction: columns run towards the chosen side and lines run
        // upwards.
        m_Grid.CellSize = Cell * new Vector2(side, -1);
        m_Grid.Reposition();
    }
}
