namespace Vantor.Items;

public sealed partial class HeroUI
{
    WindowFrame _frame = null!;
    HeroMainPage _main = null!;
    HeroPage _hero = null!;

    public SceneObject heroMain => _main.root;
    public HeroUpStarUI heroUpStar = null!;
    public SceneObject heroMainContent => _main.content;
    public SceneObject heroMainMessage => _main.message;
    public UILabelEx heroMainTips => _main.tips;
    public SceneObject heroAndBag => _hero.root;
    public SceneObject helpBtn = null!;
    public UICenterGrid slotAttackRoot => _main.attackRow;
    public UICenterGrid slotDefenceRoot => _main.defenceRow;
    public ScrollList heroRoot => _main.cardList;
    public UILabelEx gsLbl => _hero.power;
    public SceneObject hero3dRoot => _hero.stage;
    public HeroInfoUI infoUI => _hero.info;
    public SceneObject bagRoot => _hero.bagRoot;
    public UILabelEx levelLbl => _hero.level;
    public ProgressBar expProgress => _hero.exp;
    public Image skill1Icon => _hero.skillIcon;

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
        window.helpBtn = panel
            .AddRoundButton(
                "Help",
                "question",
                (frame.Back.Object.LocalPosition.X, body.MaxY + 36, 52, 56),
                window.OnHelpClick,
                Tint.Teal
            )
            .Object;

        window._main = new HeroMainPage(window, panel.AddGroup("1-Main"), body);
        window.heroUpStar = HeroUpStarUI.AddTo(panel, body);
        window._hero = new HeroPage(window, panel.AddGroup("3-HeroAndBag"), body);
        window.PanelAdv = root.AddGroup("PanelAdv");
    }
}
