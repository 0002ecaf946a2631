namespace Vantor.Items;

public sealed partial class HeroUI
{
    WindowFrame _frame = null!;
    public SceneObject heroMain = null!;
    public HeroUpStarUI heroUpStar = null!;
    public SceneObject heroMainContent = null!;
    public SceneObject heroMainMessage = null!;
    public UILabelEx heroMainTips = null!;
    public SceneObject heroAndBag = null!;
    public SceneObject helpBtn = null!;
    public UICenterGrid slotAttackRoot = null!;
    public UICenterGrid slotDefenceRoot = null!;
    public ScrollList heroRoot = null!;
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

        AddMain(window, panel.AddGroup("1-Main"), body);
        window.heroUpStar = HeroUpStarUI.AddTo(panel, body);
        AddHeroPage(window, panel.AddGroup("3-HeroAndBag"), body);
        window.PanelAdv = root.AddGroup("PanelAdv");
    }

    static void AddMain(HeroUI window, SceneObject main, Box body)
    {
        window.heroMain = main;
        var content = window.heroMainContent = main.AddGroup("Content");
        var rows = body.Top(2 * (HeroSlot.Size + 12)).Rows(2, 6);
        window.slotDefenceRoot = SlotRow(content, "Defence", nameof(L.HM_DefenceCount), rows[0], "shield");
        window.slotAttackRoot = SlotRow(content, "Attack", nameof(L.HM_AttackCount), rows[1], "swords");
        var list = body.Trim(top: 2 * (HeroSlot.Size + 12) + 10, bottom: 34);
        content.AddImage("ListWell", "inset", list.Inset(-4));
        window.heroRoot = content.AddList("Heroes", list, new Vector2(HeroIcon.Width + 10, HeroIcon.Height + 10));
        window.heroMainTips = content.AddText("Tips", "", body.Bottom(30), Theme.Small);

        var message = window.heroMainMessage = main.AddGroup("NeedShrine");
        message.AddIcon("Shrine", ThemeAtlas.IconOf(QVObjectID.BID_Shrine), body.Place(200, 200).Move(0, 60));
        message.AddParagraph(
            "Text",
            nameof(L.MSG_SHRINE_TIP00),
            body.Place(520, 80).Move(0, -90),
            Theme.Body,
            Pivot.Center
        );
        message.AddButton(
            "Go",
            nameof(L.WM_GOSHOP),
            body.Place(220, 60, Pivot.Bottom).Move(0, 20),
            window.OnNeedMessageClick
        );
        message.SetActive(false);
    }

    static UICenterGrid SlotRow(SceneObject parent, string name, string caption, Box box, string symbol)
    {
        var card = parent.AddCard(name, box, "panel");
        var local = box.Local.Inset(12, 8);
        card.AddIcon("Symbol", symbol, local.Left(40).Place(40, 40));
        card.AddText("Caption", caption, local.Trim(left: 44).Left(150), Theme.Heading with { Size = 20 }, Pivot.Left);
        var grid = card.AddGroup("Slots", local.Trim(left: 200).X, 0).Add<UICenterGrid>();
        (grid.cellWidth, grid.cellHeight, grid.sorted) = (HeroSlot.Width + 8, HeroSlot.Size, true);
        return grid;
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
