/*
 * Builds the chooser's window: veil, panel, title, close button and a single row, which is stored
 * as btnEasy. Init uses that row as the first one and has AddRow copy it for further counts, so a
 * change to the row here carries over to the others.
 */
namespace Quorvane;

public sealed partial class QVTileDiffChoose
{
    [Template("UI/Prefab/" + TemplateName)]
    static void Layout(SceneObject root)
    {
        root.SetActive(false);
        var window = root.Add<QVTileDiffChoose>();
        var frame = root.Add<WindowFrame>();
        frame.Backdrop = window._veil = root.AddBlocker("Backdrop", Theme.Dim);
        // Init sets size and position again from the number of rows; for three rows 60 * 3 + 20
        // gives this same height of 200.
        window.bgMain = root.AddImage("Bg", "panel", (0, -100, 300, 200));
        root.AddRibbon("Title", nameof(L.TILE_TITLE), 0, 28, 320, laurels: false);
        frame.Close = root.AddRoundButton("Close", "close", (150, 20, 48, 50), window.CloseUI, Tint.Red);
        frame.Back = frame.Close;

        var rows = root.AddGroup("Rows");
        var row = rows.AddGroup("Row", 0, -40);
        var btn = row.Add<QVTileDiffCBtn>();
        row.OnClick(new Vector2(280, 54), btn.OnClick);
        btn.bg = row.AddImage("Bg", "row-gold", (0, 0, 280, 54));
        btn.icon = row.AddIcon("Icon", "FARank08", (-110, 0, 48, 48));
        btn.diff = row.AddText("Diff", "", (-20, 0, 120, 40), Theme.Heading, Pivot.Left);
        // The blank tile before the count reads as the row's box: a win ticks it.
        row.AddIcon("Tiles", "tiles-body", (50, 0, 26, 28));
        btn.wonMark = row.AddIcon("Won", "tick", (51, 1, 24, 24));
        btn.score = row.AddText("Score", "", (98, 0, 60, 40), Theme.Heading, Pivot.Right);
        window.btnEasy = btn;
    }
}
