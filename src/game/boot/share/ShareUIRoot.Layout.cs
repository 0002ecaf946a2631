/*
 * Builds the share window: a text box with a refresh button, two ticks, the share button and the
 * picture above them. Controls and picture sit in separate groups, so that either can be handled
 * without the other. Input goes to handlers elsewhere in the class.
 */
namespace Vantor.Boot;

public sealed partial class ShareUIRoot
{
    private const int LongestText = 200;

    private Box _pictureBox;
    private TextInput m_ShareText = null!;
    private CheckBox m_CBIncScreenshot = null!;
    private CheckBox m_CBIncName = null!;
    private SceneObject m_OtherRoot = null!;
    private SceneObject m_ScreenshotRoot = null!;
    private Image m_ScreenshotBackground = null!;
    private Vantor.Widgets.Picture m_ScreenshotTexture = null!;

    [Template("UI/Prefab/" + nameof(ShareUIRoot))]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<ShareUIRoot>();
        Box body = window.AddFrame(nameof(L.SHARE_SHARE), 760).Body;
        var controls = window.m_OtherRoot = root.AddGroup("Controls");
        Box message = body.Bottom(100).Move(0, 84);
        // The 68 kept free on the right hold the refresh button, 58 wide, and a gap of 10.
        window.m_ShareText = controls.AddInput("Text", message.Trim(right: 68), LongestText, lines: 3);
        controls.AddRoundButton("Refresh", "refresh", message.Place(58, 60, Pivot.Right), window.OnRefreshClick);

        Box[] ticks = body.Bottom(74).Left(340).Rows(2, 6);
        window.m_CBIncScreenshot = controls.AddCheckBox("Picture", nameof(L.SHARE_SHARE_INCSCREENSHOT), ticks[0], null);
        window.m_CBIncName = controls.AddCheckBox(
            "Name",
            nameof(L.SHARE_SHARE_INCNAME),
            ticks[1],
            window.OnIncNameClick
        );
        window.m_CBIncScreenshot.SetQuietly(true);
        window.m_CBIncName.SetQuietly(true);
        Box go = body.Place(220, 66, Pivot.BottomRight);
        controls.AddButton("Share", nameof(L.SHARE_SHARE), go, window.OnShareClick, Tint.Green, "share");

        // The message box spans 84 to 184 above the body's lower edge, so cutting 200 there keeps
        // the picture 16 clear of it. The frame and picture get no size here; this box records the
        // room they have.
        window._pictureBox = body.Trim(8, 8, 8, 200);
        window.m_ScreenshotRoot = root.AddGroup("Screenshot");
        window.m_ScreenshotBackground = window.m_ScreenshotRoot.AddImage("Frame", "white", default);
        window.m_ScreenshotTexture = window.m_ScreenshotRoot.AddGroup("Picture").Add<Vantor.Widgets.Picture>();
    }
}
