/*
 * Builds the hero window's frame, help button and three pages, and passes the pages' widgets on
 * through properties of the window. Layout makes the frame first, because its body box places the
 * pages, and hands the window to the main and hero pages. The forwarding properties read _main and
 * _hero, so they work only after Layout has run.
 */
namespace Vantor.Items;

public sealed partial class HeroUI
{
    WindowFrame _frame = null!;
    HeroMainPage _main = null!;
    HeroPage _hero = null!;

    public SceneObject heroMain => _main.heroMain;
    public HeroUpStarUI heroUpStar = null!;
    public SceneObject heroMainContent => _main.heroMainContent;
    public SceneObject heroMainMessage => _main.heroMainMessage;
    public UILabelEx heroMainTips => _main.heroMainTips;
    public SceneObject heroAndBag => _hero.heroAndBag;
    public SceneObject helpBtn = null!;
    public UICenterGrid slotAttackRoot => _main.slotAttackRoot;
    public UICenterGrid slotDefenceRoot => _main.slotDefenceRoot;
    public ScrollList heroRoot => _main.heroRoot;
    public UILabelEx gsLbl => _hero.gsLbl;
    public SceneObject hero3dRoot => _hero.hero3dRoot;
    public HeroInfoUI infoUI => _hero.infoUI;
    public SceneObject bagRoot => _hero.bagRoot;
    public UILabelEx levelLbl => _hero.levelLbl;
    public ProgressBar expProgress => _hero.expProgress;
    public Image skill1Icon => _hero.skill1Icon;

    /// <summary>Where the item menu and the museum's put-in dialog of the bag screen stand, above the pages.</summary>
    public SceneObject PanelAdv { get; private set; } = null!;

    [Template("UI/Prefab/HeroUI")]
    static void Layout(SceneObject root)
    {
        root.UseArt(ArtAreas.Heroes);
        var window = root.Add<HeroUI>();
        var frame = window._frame = window.AddFrame(nameof(L.HM_TITLE), Theme.FullWidth, Theme.FullHeight);
        var body = frame.Body;
        frame.Back.Clicked = window.OnReturnClick;
        frame.Close.Clicked = window.OnCloseClick;
        var panel = root.AddGroup("Panel");
        // The help button takes its X from the Back button, so it stays in line if the frame moves
        // that one.
        window.helpBtn = panel
            .AddRoundButton(
                "Help",
                "question",
                (frame.Back.Object.LocalPosition.X, body.MaxY + 36, 52, 56),
                window.OnHelpClick,
                Tint.Teal
            )
            .Object;

        // The main page, the star page and the hero page share the same body box and lie under one
        // panel group.
        window._main = new HeroMainPage(window, panel.AddGroup("1-Main"), body);
        window.heroUpStar = HeroUpStarUI.AddTo(panel, body);
        window._hero = new HeroPage(window, panel.AddGroup("3-HeroAndBag"), body);
        // Added to the root after the panel rather than inside it, which keeps it apart from the
        // pages.
        window.PanelAdv = root.AddGroup("PanelAdv");
    }
}
