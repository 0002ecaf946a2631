/*
 * Announces a change of tier in a panel over the league window. Add builds it once, hidden, and
 * PopUp fills in both tiers, restarts the clock and plays the entrance. It closes through the OK
 * button, through its owner calling Hide, or through Update when the time is up. The same object
 * is shown again for a later change, so PopUp has to reset everything the previous showing left
 * behind.
 */
namespace Vantor.Battle;

/// <summary>The news of a new tier, from the old one to the new; it goes by itself after a few seconds.</summary>
public sealed class TournamentPop : Component
{
    private const float ShownSeconds = 5;

    private TournamentIcon levelBeforeIcon = null!;
    private UILabelEx lblBefore = null!;
    private TournamentIcon levelAfterIcon = null!;
    private UILabelEx lblAfter = null!;
    private UILabelEx lblTitle = null!;
    private float time;

    /// <summary>Hidden until it pops up.</summary>
    public static TournamentPop Add(SceneObject parent, string name)
    {
        Box whole = (0, 0, 460, 280);
        SceneObject root = parent.AddGroup(name);
        root.AddBlocker("Backdrop", Theme.Dim.WithAlpha(0.5f));
        SceneObject panel = root.AddCard("Panel", whole, "panel");
        // The component sits on the root, not on the panel, so showing or hiding its Object takes
        // the backdrop along. It is made before the button, which needs pop.Hide.
        var pop = root.Add<TournamentPop>();
        Box inside = whole.Inset(18, 14);
        pop.lblTitle = panel.AddText("Title", "", inside.Top(40), Theme.Heading);
        Box icons = inside.Trim(top: 48, bottom: 64);
        pop.levelBeforeIcon = TournamentIcon.Add(panel, "Before", icons.Left(140).Top(110).Place(96, 96));
        pop.lblBefore = panel.AddText("BeforeName", "", icons.Left(140).Bottom(30), Theme.Body);
        panel.AddIcon("Arrow", "arrow-right", icons.Place(60, 60).Move(0, 10));
        pop.levelAfterIcon = TournamentIcon.Add(panel, "After", icons.Right(140).Top(110).Place(96, 96));
        pop.lblAfter = panel.AddText("AfterName", "", icons.Right(140).Bottom(30), Theme.Body);
        panel.AddButton("Close", nameof(L.DC_OK), inside.Bottom(52).Place(180, 52), pop.Hide, Tint.Green);
        root.SetActive(false);
        return pop;
    }

    /// <summary>
    /// Takes the old tier first. The caller must read it before overwriting it, as DisplayLevelPop
    /// does.
    /// </summary>
    public void PopUp(int before, int after)
    {
        Object.SetActive(true);
        // Without this reset a second showing would inherit the time already counted and vanish
        // early.
        time = 0;
        levelBeforeIcon.SetIcon(before);
        lblBefore.Text = TournamentAssets.GetRankText(before);
        levelAfterIcon.SetIcon(after);
        lblAfter.Text = TournamentAssets.GetRankText(after);
        // Higher tiers are better: 7 to 8 is a promotion and 8 to 7 a demotion. Equal tiers would
        // get the demotion title.
        lblTitle.Text = before < after ? L.DAILY_TourLevelUp : L.DAILY_TourLevelDown;
        // Starts at a fifth of the size so that the tween has something to grow from; it also
        // undoes the full scale left by the last showing.
        Object.LocalScale = new Vector3(0.2f);
        TweenScale.Begin(Object, 0.35f, Vector3.One, Ease.Back);
    }

    public void Hide() => Object.SetActive(false);

    public bool IsShown => Object.ActiveSelf;

    protected override void Update()
    {
        // Adds the frame's time and compares in one step, so it hides on the first frame past five
        // seconds.
        if ((time += Time.Delta) > ShownSeconds)
            Hide();
    }
}
