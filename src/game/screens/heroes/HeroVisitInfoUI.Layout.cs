/*
 * Builds the window that shows one hero's model between two columns of gear cells, with a button
 * on either side to step to another hero. Layout puts the component on the template's root, adds
 * the parts and stores them in the public fields, which are null until then. The name and GS texts
 * and the item group start empty, and the root ends inactive, so the window must be filled and
 * activated before it shows a hero.
 */
namespace Vantor.Screens;

public sealed partial class HeroVisitInfoUI
{
    public SceneObject hero3dRoot = null!;
    public UIRotateObject rotateTarget = null!;
    public SceneObject rootHeroEquipments = null!;
    public SceneObject rootHeroCells = null!;
    public UILabelEx txtName = null!;
    public UILabelEx txtGS = null!;
    public ThemeButton goPreHero = null!;
    public ThemeButton goNextHero = null!;

    /// <summary>
    /// Places are measured from the stage's centre: columns 150 to either side, rows 74 apart (110,
    /// 36, -38, -112). The symbol is the faint picture drawn in the slot.
    /// </summary>
    static readonly (EConfig.Parts Part, string Symbol, float X, float Y)[] Cells =
    [
        (EConfig.Parts.head, "gear-helmet-bronze", -150, 110),
        (EConfig.Parts.neck, "gear-necklace-bronze", -150, 36),
        (EConfig.Parts.body, "gear-armour-bronze", -150, -38),
        (EConfig.Parts.feet, "gear-boots-bronze", -150, -112),
        (EConfig.Parts.weapon, "gear-sword-bronze", 150, 110),
        (EConfig.Parts.shield, "gear-bracer-bronze", 150, 36),
        (EConfig.Parts.skill, "book", 150, -38),
        (EConfig.Parts.recall, "card-soldier", 150, -112),
    ];

    [Template("UI/Prefab/HeroVisitInfoUI")]
    static void Layout(SceneObject root)
    {
        var window = root.Add<HeroVisitInfoUI>();
        root.UseArt(ArtAreas.Heroes);
        var frame = window.AddFrame(nameof(L.HM_TITLE), 560, 520);
        frame.Close.Clicked = window.OnClickClose;
        var body = frame.Body;
        window.txtName = root.AddText("Name", "", body.Top(34), Theme.Heading);
        var stage = root.AddGroup("Stage", body.X, body.Y - 10);
        stage.AddImage("Well", "inset", new Box(0, 0, 180, 300));
        window.hero3dRoot = stage.AddGroup("Hero3D", 0, -120);
        window.hero3dRoot.LocalScale = new Vector3(80);
        window.rotateTarget = stage.AddGroup("Turn").Add<UIRotateObject>();
        // The collider ends 5 units inside the 180 by 300 well on each side, so it stays clear of
        // the columns' centres at 150.
        window.rotateTarget.Object.Add<BoxCollider>().Size = new Vector3(170, 290, 1);
        window.rotateTarget.scale = new Vector3(0, 1.2f, 0);
        window.rootHeroCells = stage.AddGroup("Cells");
        window.rootHeroEquipments = stage.AddGroup("Items");
        foreach (var (part, symbol, x, y) in Cells)
        {
            var cell = Resources.Require<Template>(PrefabAssets.BagCell).Create(window.rootHeroCells);
            (cell.Name, cell.LocalPosition, cell.LocalScale) = ($"{(int)part}-{part}", new(x, y, 0), new(0.78f));
            cell.Get<UICell>()!.mParts = part;
            cell.AddIcon("Part", symbol, UIItemRef.Square.Inset(20)).Alpha = 0.3f;
        }
        window.txtGS = root.AddText("GS", "", body.Bottom(34), Theme.Heading);
        // Both arrows call one handler with a step, -1 here and 1 for the next hero.
        window.goPreHero = root.AddRoundButton(
            "Pre",
            "previous",
            body.Place(52, 56, Pivot.Left).Move(-40, 0),
            () => window.onHeroClick(-1)
        );
        window.goNextHero = root.AddRoundButton(
            "Next",
            "next",
            body.Place(52, 56, Pivot.Right).Move(40, 0),
            () => window.onHeroClick(1)
        );
        root.SetActive(false);
    }
}
