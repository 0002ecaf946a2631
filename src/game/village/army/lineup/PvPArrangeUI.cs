/*
 * Opens the line-up window for one of four callers and turns the drops, taps and buttons of its
 * two tabs into calls on PvPLineup. Each handler changes the player's records first and then has
 * the tab concerned redraw itself from them, so the order of those two calls matters. Show stores
 * the caller before the window opens, and OnCloseClick reads it to choose which window comes back.
 * OnClickGo checks the line-up, closes by that same path and then hands the result to the sync and
 * the skill request.
 */
namespace Vantor.Village;

/// <summary>
/// The line-up for hero fights: heroes dragged onto six positions, each in a formation that a tap cycles, and up to three
/// skill items. Changes go to the player's records at once; confirming marks the heroes for the sync and sends the skills.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class PvPArrangeUI : WyxUIBase
{
    public const int FromWar = 0;
    public const int FromColosseum = 1;
    public const int FromBag = 2;
    public const int FromArmy = 3;

    private static PvPArrangeUI? _instance;
    /// <summary>
    /// One of the From constants, kept from Show until OnCloseClick.
    /// </summary>
    private int from;

    public static PvPArrangeUI? instance => WyxUIUtility.GetWindow(ref _instance);

    public static void Show(int from)
    {
        if (instance is not { } window)
            return;
        window.from = from;
        window.Open(closeOther: from != FromWar);
        window.ShowPage(from == FromBag ? Page.Skills : Page.Heroes);
    }

    /// <summary>True while no hero stands on a position.</summary>
    public static bool CheckAttackHero() => PvPLineup.Placed == 0;

    public void OnCloseClick()
    {
        Close(false);
        // FromWar has no case here: Show leaves the other windows open for that caller, so nothing
        // has to be brought back.
        switch (from)
        {
            case FromColosseum:
                FALeaderboard.Show(false);
                break;
            case FromBag:
                HeroUI.Init(HeroUI.LastPage);
                break;
            case FromArmy:
                ArmyUI.instance?.Display(0);
                break;
        }
    }

    /// <summary>
    /// Needs at least one hero and one skill; otherwise it shows a tip and leaves the window open
    /// with nothing sent.
    /// </summary>
    public void OnClickGo()
    {
        if (CheckAttackHero())
        {
            PopupTips.Push(L.IBT_PVPHeroNotYetTips);
            return;
        }
        if (PvPLineup.Skills.Count == 0)
        {
            PopupTips.Push(L.IBT_PVPSkillNotYetTips);
            return;
        }
        OnCloseClick();
        MarkHeroes();
        QVGlobal.instance.SendSetSkillEvent();
    }

    /// <summary>
    /// Marks the heroes without a position too, since taking a hero off changes its record as well.
    /// </summary>
    private static void MarkHeroes()
    {
        foreach (HeroData hero in PvPLineup.Heroes)
            hero.IsDirty = true;
    }

    internal void DropHero(HeroData hero, int position)
    {
        if (!PvPLineup.Place(hero, position))
            PopupTips.Push(L.IBT_PVP_FightTips);
        heroArrange.Refresh();
    }

    /// <summary>
    /// Here "from" is a position and hides the field of the same name, which holds the caller.
    /// </summary>
    internal void MoveHero(int from, int to)
    {
        PvPLineup.Swap(from, to);
        heroArrange.Refresh();
    }

    internal void RemoveHero(int position)
    {
        PvPLineup.Remove(position);
        heroArrange.Refresh();
    }

    internal void ChangeForm(int position)
    {
        if (PvPLineup.At(position) is not { } hero)
            return;
        PvPLineup.NextForm(hero);
        heroArrange.Refresh();
    }

    /// <summary>
    /// A replaced skill leaves the list and the new one joins at its end: with a, b, c arranged,
    /// dropping d on a gives b, c, d.
    /// </summary>
    internal void DropSkill(string code, string? replacing)
    {
        PvPLineup.PlaceSkill(code, replacing);
        skillAArrange.Refresh();
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Cleared together with the object, so that the static field does not go on pointing at a
        // destroyed window.
        _instance = null;
        Object.Destroy();
    }

    private static void Forget() => _instance = null;
}
