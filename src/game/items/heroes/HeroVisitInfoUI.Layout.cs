/*
 * Builds the window for a visited player's heroes: the model's stage with gear cells on both
 * sides, the name above, the power below and a button at each edge to change hero. Layout stores
 * the objects that Show and MakeHero fill later, and leaves the window switched off.
 */
namespace Vantor.Items;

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
        // Brings the model up to UI size. MakeHero sets the model's own scale to one, so its size
        // on the stage is decided here.
        window.hero3dRoot.LocalScale = new Vector3(80);
        window.rotateTarget = stage.AddGroup("Turn").Add<UIRotateObject>();
        // The area that takes the turning, 5 inside the 180 by 300 well on each side; Show gives
        // it hero3dRoot to turn.
        window.rotateTarget.Object.Add<BoxCollider>().Size = new Vector3(170, 290, 1);
        window.rotateTarget.scale = new Vector3(0, 1.2f, 0);
        // Cells and pieces have separate roots: Show collects the cells from this one, and
        // createHeroRef makes the pieces under the other.
        window.rootHeroCells = stage.AddGroup("Cells");
        window.rootHeroEquipments = stage.AddGroup("Items");
        UICell.AddGearCells(window.rootHeroCells, (-150, 150), top: 110, pitch: 74, scale: 0.78f);
        window.txtGS = root.AddText("GS", "", body.Bottom(34), Theme.Heading);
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
