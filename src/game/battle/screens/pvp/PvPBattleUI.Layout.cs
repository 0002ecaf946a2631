/*
 * Builds the screen of a hero fight and hands its live parts to the fields that the rest of the
 * class writes to. AddTo makes the panel, stores it in scene.Game.pvpBattleUI and hangs the
 * widgets on anchors at the screen's edges. AddSide makes the card of one fighter and is called
 * twice with mirrored offsets. Texts start empty here, and Init and InitFinished supply the first
 * values.
 */
namespace Vantor.Battle;

public sealed partial class PvPBattleUI
{
    private const float IconPitch = 104;

    /// <summary>
    /// AddTo assigns this field and the ones below it, so null! holds only until the panel is
    /// built.
    /// </summary>
    public SceneObject LeftGrid = null!;
    public UILabelEx playerName = null!;
    public UILabelEx enemyName = null!;
    /// <summary>
    /// Shows a side's fighting strength as a share from 0 to 1 of what it started with.
    /// </summary>
    public ProgressBar playerHP = null!;
    public ProgressBar enemyHP = null!;
    public ProgressBar playerSkill = null!;
    public ProgressBar enemySkill = null!;
    public UILabelEx lblBattleTime = null!;
    public UILabelEx lblStartTips = null!;
    public SceneObject mRetreatButton = null!;
    public CheckBox cbAutoCam = null!;

    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        PvPBattleUI screen = scene.Game.pvpBattleUI = scene.AddPanel<PvPBattleUI>("PvPBattleUI");
        // The loop below finds the anchors again by the names TopLeft and TopRight, so a renamed
        // anchor must be renamed there too.
        SceneObject root = screen.Object;
        (screen.playerName, screen.playerHP, screen.playerSkill) = AddSide(
            root.AddAnchor("TopLeft", Pivot.TopLeft),
            "Player",
            1,
            Tint.Green
        );
        (screen.enemyName, screen.enemyHP, screen.enemySkill) = AddSide(
            root.AddAnchor("TopRight", Pivot.TopRight),
            "Enemy",
            -1,
            Tint.Red
        );
        SceneObject top = root.AddAnchor("Top", Pivot.Top);
        SceneObject clock = top.AddCard("Time", (0, -40, 150, 60), "panel-dark");
        clock.AddIcon("Icon", "clock", (-48, 0, 34, 34));
        screen.lblBattleTime = clock.AddText("Label", "", (16, 0, 96, 34), Theme.Title);

        // What the fighters' labels make room for when they climb clear of one another.
        foreach (SceneObject bar in (SceneObject[])[root.FindChild("TopLeft")!, root.FindChild("TopRight")!, top])
            ScreenBars.AddTop(bar);

        screen.lblStartTips = root.AddText("StartTips", "", (0, 120, 700, 80), Theme.Title with { Size = 34 });

        SceneObject left = root.AddAnchor("BottomLeft", Pivot.BottomLeft);
        // Three icons fill a line, so a fourth starts the second one.
        var grid = left.AddGroup("Skills", 70, 70).Add<Grid>();
        (grid.CellSize, grid.MaxPerLine) = (new Vector2(IconPitch, IconPitch), 3);
        screen.LeftGrid = grid.Object;

        SceneObject right = root.AddAnchor("BottomRight", Pivot.BottomRight);
        screen.mRetreatButton = right
            .AddPlaqueButton(
                "Retreat",
                "flag-white",
                nameof(L.IBT_PVPBattleRetreat),
                (-66, 66, 108, 108),
                screen.OnClickEnd,
                Tint.Red
            )
            .Object;
        // The lambda reads mSceneManager at the moment of the click, so a click before Init has
        // set it does nothing.
        screen.cbAutoCam = right.AddCheckBox(
            "AutoCam",
            nameof(L.OM_PvpAutoCam),
            (-150, 150, 280, 40),
            on => screen.mSceneManager?.CheckAutoCamera(on)
        );
    }

    /// <param name="side">1 for the left edge, -1 for the right.</param>
    private static (UILabelEx, ProgressBar, ProgressBar) AddSide(SceneObject anchor, string name, int side, Tint tint)
    {
        // The sign mirrors the card: x is 170 for the player and -170 for the enemy.
        SceneObject card = anchor.AddCard(name, (side * 170, -60, 320, 100), "panel-dark");
        UILabelEx label = card.AddText("Name", "", (0, 28, 290, 28), Theme.Light);
        ProgressBar strength = card.AddBar("Strength", (0, -2, 290, 24), tint, "swords");
        ProgressBar skill = card.AddBar("Skill", (0, -32, 290, 16), Tint.Blue, "sparkle");
        return (label, strength, skill);
    }
}
