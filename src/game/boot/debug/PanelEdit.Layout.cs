/*
 * Builds the map editor's controls and stores them in the fields that the other half of the class
 * reads and writes. Rows are taken from a queue, so the order of the Field and Fact calls is the
 * order on screen.
 */
namespace Vantor.Boot;

public sealed partial class PanelEdit
{
    private TextInput iptMapName = null!;
    /// <summary>
    /// Holds gold: Layout captions it "Gold" and OnClickApply parses it as gold.
    /// </summary>
    private TextInput iptMapGood = null!;
    private TextInput iptMapFood = null!;
    private TextInput level = null!;
    private Label lblMapName = null!;
    private Label objectID = null!;
    private Label hp = null!;
    private Label goldMax = null!;
    private Label goldStorage = null!;
    private Label foodMax = null!;
    private Label foodStorage = null!;
    private Label attack = null!;
    private Label range = null!;
    private Label attackType = null!;
    private Label attackAreaRange = null!;
    private Label info = null!;

    [Template("UI/Prefab/" + nameof(PanelEdit))]
    private static void Layout(SceneObject root)
    {
        var panel = root.Add<PanelEdit>();
        Box box = (260, 0, 320, 600);
        Box body = box.Inset(18);
        root.AddImage("Background", "panel", box).Object.Add<BoxCollider>();
        // The 16 rows are used up exactly: 15 by the calls below, evaluated left to right, and one
        // by the info text. Another control needs a higher count, or Dequeue throws on the empty
        // queue.
        var rows = new Queue<Box>(body.Trim(bottom: 54).Rows(16, 3));
        (panel.iptMapName, panel.lblMapName) = (Field("Name"), Fact("Shown as"));
        (panel.iptMapGood, panel.iptMapFood) = (Field("Gold"), Field("Food"));
        (panel.objectID, panel.level, panel.hp) = (Fact("Kind"), Field("Level"), Fact("Hit points"));
        (panel.goldMax, panel.goldStorage) = (Fact("Gold room"), Fact("Gold held"));
        (panel.foodMax, panel.foodStorage) = (Fact("Food room"), Fact("Food held"));
        (panel.attack, panel.range) = (Fact("Attack"), Fact("Range"));
        (panel.attackType, panel.attackAreaRange) = (Fact("Damage"), Fact("Splash"));
        panel.info = root.AddText("Info", "", rows.Dequeue(), Theme.Small);
        Box[] buttons = body.Bottom(50).Columns(2);
        root.AddButton("Row", "Wall row", buttons[0], SelectVol, Tint.Teal);
        root.AddButton("Apply", "Apply", buttons[1], panel.OnClickApply);

        // Makes a read-only line; the name serves as both object name and caption.
        Label Fact(string name) => root.AddStat(name, name, rows.Dequeue());

        TextInput Field(string name)
        {
            // One row holds both parts: the caption takes the left 80 and the input starts at 84,
            // leaving a gap of 4.
            Box row = rows.Dequeue();
            root.AddText(name + "Caption", name, row.Left(80), Theme.Small with { Size = 18 }, Pivot.Left);
            return root.AddInput(name, row.Trim(left: 84), 24);
        }
    }
}
