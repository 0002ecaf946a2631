/*
 * Builds the share window under its template root and stores the widgets in the fields that Init
 * and ShowPause write to. The two buttons call OnClickShareEmpire and OnClickShareWorld, and the
 * message box is read when a share is described. The labels for the pause and the bugles start
 * empty; opening the window fills them.
 */
namespace Vantor.Guild;

public sealed partial class ShareLogUI
{
    private const int LongestComment = 50;

    public ThemeButton btnShareEmpire = null!;
    public ThemeButton btnShareWorld = null!;

    private UILabelEx lblNum = null!;
    private UILabelEx lblLeftTime = null!;
    private TextInput iptMessage = null!;

    [Template("UI/Prefab/ShareLogUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<ShareLogUI>();
        Box body = window.AddFrame(nameof(L.SHARE_SHARE), 600, 330).Body.Inset(8);
        // Index 0 is the guild's column, 1 the world's; the time left and the bugle count take
        // their places from these boxes, moved by 46, so a change here shifts them too.
        Box[] buttons = body.Bottom(Theme.ButtonHeight).Columns(2, 24);
        Box bugles = buttons[1].Move(0, 46).Place(90, 32);
        window.iptMessage = root.AddInput("Message", body.Top(104), LongestComment, lines: 3);
        window.iptMessage.SetPlaceholder(nameof(L.SHARE_InputTips));
        window.lblLeftTime = root.AddText(
            "Left",
            "",
            buttons[0].Move(0, 46).Inset(0, 12),
            Theme.Body with
            {
                Color = Theme.Bad,
            }
        );
        root.AddIcon("Bugle", "horn", bugles.Left(32));
        window.lblNum = root.AddText("Count", "", bugles.Trim(left: 38), Theme.Body, Pivot.Left);
        window.btnShareEmpire = root.AddButton(
            "Empire",
            nameof(L.SHARE_Empire),
            buttons[0],
            window.OnClickShareEmpire,
            Tint.Blue,
            "banner"
        );
        window.btnShareWorld = root.AddButton(
            "World",
            nameof(L.SHARE_World),
            buttons[1],
            window.OnClickShareWorld,
            Tint.Green,
            "globe"
        );
    }
}
