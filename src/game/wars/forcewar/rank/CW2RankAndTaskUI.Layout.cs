/*
 * Builds the window's frame, ties its title and buttons to the window, and lays the task page and
 * the ranking page over the same body, to be shown in turn.
 */
namespace Vantor.Wars;

public sealed partial class CW2RankAndTaskUI
{
    [Template("UI/Prefab/Cw2RankAndTaskUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<CW2RankAndTaskUI>();
        var frame = window._frame = window.AddFrame(nameof(L.CW_WarTask), 840, 604);
        window.lblTitle = frame.Title;
        frame.Close.Clicked = window.OnCloseClick;
        frame.Back.Clicked = window.OnBackClick;
        window.taskMain = CW2TaskMain.Add(root, frame.Body);
        window.rankMain = CW2RankMain.Add(root, frame.Body);
    }
}
