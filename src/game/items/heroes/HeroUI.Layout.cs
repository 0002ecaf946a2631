namespace Vantor.Items;

public sealed partial class HeroUI
{
    WindowFrame _frame = null!;
    HeroMainPage _main = null!;
    public SceneObject heroMain => _main.root;
    public HeroUpStarUI heroUpStar = null!;
    public SceneObject heroMainContent => _main.content;
    public SceneObject heroMainMessage => _main.message;
    public UILabelEx heroMainTips => _main.tips;
    public SceneObject heroAndBag = null!;
    public SceneObject helpBtn = null!;
    public UICenterGrid slotAttackRoot => _main.attackRow;
    public UICenterGrid slotDefenceRoot => _main.defenceRow;
    public ScrollList heroRoot => _main.cardList;
    public UILabelEx gsLbl = null!;
    public SceneObject hero3dRoot = null!;
    public HeroInfoUI infoUI = null!;
    public SceneObject bagRoot = null!;
    public UILabelEx levelLbl = null!;
    public ProgressBar expProgress = null!;
    public Image skill1Icon = null!;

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
        AddHeroPage(window, panel.AddGroup("3-HeroAndBag"), body);
        window.PanelAdv = root.AddGroup("PanelAdv");
    }

    static void AddHeroPage(HeroUI window, SceneObject page, Box body)
    {
        window.heroAndBag = page;
        var left = new Box(body.X - 240, body.Y, 260, body.Height);
        page.AddImage("Stage", "inset", new Box(left.X, body.Y + 40, 110, 270));
        window.hero3dRoot = page.AddGroup("Hero3D", left.X, body.Y - 72);
        window.hero3dRoot.LocalScale = new Vector3(ModelScale);
        window.levelLbl = page.AddText("Level", "", new Box(left.X, body.MaxY - 22, 120, 34), Theme.Number);
        window.expProgress = page.AddBar("Exp", new Box(left.X, body.Y - 125, 240, 26), Tint.Blue, "xp");
        window.gsLbl = page.AddText("GS", "", new Box(left.X - 30, body.Y - 168, 180, 30), Theme.Heading, Pivot.Left);
        var skill = page.AddGroup("Skill", left.X + 100, body.Y - 168);
        skill.OnClick(new Vector2(52, 52), window.OnClickSkill);
        skill.AddImage("Frame", "slot-gray", new Box(0, 0, 54, 54));
        window.skill1Icon = skill.AddIcon("Icon", "", new Box(0, 0, 46, 46));
        window.infoUI = HeroInfoUI.AddTo(page, new Box(body.X - 10, body.Y + 20, 200, 430));
        window.bagRoot = page.AddGroup("Bag").AddGroup("BagRoot", body.X, body.Y);
        page.SetActive(false);
    }
}
