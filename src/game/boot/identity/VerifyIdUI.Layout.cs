/*
 * Builds the identity window's widgets and wires their clicks, leaving title, description and
 * action caption empty for InternalInit to fill by mode.
 */
namespace Quorvane;

public sealed partial class VerifyIdUI
{
    /// <summary>
    /// Both inputs accept more than a field keeps, so that pasted separators can be dropped before
    /// the cut: "138-0000-0000" is 13 characters, of which SetUp keeps 11 digits.
    /// </summary>
    private const int LongestPaste = 64;

    private WindowFrame _frame = null!;
    private UILabelEx desc = null!;
    private TextInput input1 = null!;
    private TextInput input2 = null!;
    private ThemeButton _go = null!;
    private SceneObject btnSkip = null!;
    private SceneObject btnGetCaptcha = null!;

    [Template("UI/Prefab/" + nameof(VerifyIdUI))]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<VerifyIdUI>();
        Box body = (window._frame = window.AddFrame("", 640, 420)).Body;
        window.desc = root.AddParagraph("Description", "", body.Top(90).Inset(20, 4), align: Pivot.Center);
        Box[] fields = body.Trim(50, 100, 50, 92).Rows(2, 16);
        window.input1 = root.AddInput("Input1", fields[0], LongestPaste);
        // Submitting the second field does the same as the Go button.
        window.input2 = root.AddInput("Input2", fields[1], LongestPaste, _ => window.OnGo());
        // The code button lies over the right end of the second field, and InternalInit hides it
        // when that field takes an identity number.
        Box code = fields[1].Right(170).Inset(4, 3);
        window.btnGetCaptcha = root.AddButton("GetCode", "获取验证码", code, window.OnGetCaptcha, Tint.Blue).Object;
        Box[] buttons = body.Place(420, 62, Pivot.Bottom).Columns(2, 20);
        window.btnSkip = root.AddButton("Skip", "跳过", buttons[0], window.CloseUI, Tint.Orange).Object;
        window._go = root.AddButton("Go", "", buttons[1], window.OnGo);
    }
}
