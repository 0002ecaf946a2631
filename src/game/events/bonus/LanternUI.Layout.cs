/*
 * Builds the riddle window's parts and stores them in the fields that LanternUI fills later. The
 * choice grid and the answer field are laid over the same area, and InitChoice or InitInput shows
 * one and hides the other.
 */
namespace Vantor.Events;

public sealed partial class LanternUI
{
    [Template("UI/Prefab/LanternUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<LanternUI>();
        var frame = window.AddFrame(nameof(L.IET_Lantern), 680, 480);
        frame.Close.Clicked = window.OnClickClose;
        var body = frame.Body;
        var head = body.Top(150);
        root.AddIcon("Panel/Lantern", "ITEM_Lantern", head.Left(120).Place(110, 110));
        window.lblQuestion = root.AddParagraph("Panel/Question", "", head.Trim(left: 130, bottom: 30), Theme.Heading);
        window.lblRemain = root.AddText("Panel/Remain", "", head.Bottom(26).Trim(left: 130), Theme.Small, Pivot.Left);
        root.AddText("Panel/Tips", nameof(L.IET_LanternTips), body.Trim(top: 156).Top(30), Theme.Body);

        var rest = body.Trim(top: 196);
        window.selectPart = root.AddGroup("Panel/Select", rest);
        var cell = new Vector2(rest.Width / 2 - 6, rest.Height / 2 - 6);
        // The grid's origin is the centre of its first cell. For an area 600 wide a cell is 294,
        // the first centre is at -150 and the next, 300 further on, at 150, which leaves a gap of
        // 6 in the middle.
        window.centerGrid = window.selectPart.AddGroup("Grid", -cell.X / 2 - 3, cell.Y / 2 + 3).Add<Grid>();
        (window.centerGrid.CellSize, window.centerGrid.MaxPerLine) = (cell + new Vector2(6), 2);
        // Each button keeps the handler of its creation index, so shuffling the buttons later does
        // not change which answer it sends. There must be MostChoices handlers.
        Action[] handlers = [window.OnClick01, window.OnClick02, window.OnClick03, window.OnClick04];
        for (int i = 0; i < MostChoices; i++)
        {
            var button = window.centerGrid.Object.AddButton($"{i}", "", (0, 0, cell.X, cell.Y), handlers[i], Tint.Blue);
            (window.objBtn[i], window.lblAnswer[i]) = (button, button.Caption);
        }

        window.fillPart = root.AddGroup("Panel/Fill", rest);
        var line = rest.Local.Top(64).Move(0, -10);
        window.txtInput = window.fillPart.AddInput(
            "Input",
            line.Trim(right: 200),
            AnswerLength,
            _ => window.OnClickSubmit()
        );
        window.fillPart.AddButton("Submit", nameof(L.OM_INVITATION_SUBMIT), line.Right(184), window.OnClickSubmit);
    }
}
