/*
 * Builds the window's frame, with a hint on top and below it the empty group that Init fills with
 * cards.
 */
namespace Vantor.Village;

public sealed partial class UIFormEditMode
{
    [Template("UI/Prefab/UIFormEditMode")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<UIFormEditMode>();
        Box body = window.AddFrame(nameof(L.PM_BtnLayout), 840, 500).Body;
        root.AddText("Hint", nameof(L.IBT_LayoutHint), body.Top(36), Theme.Body);
        window._cards = root.AddGroup("Cards", body.Trim(top: 40));
    }
}
