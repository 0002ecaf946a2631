/*
 * Runs the share window from capture to sharing. Init takes the picture while the window is
 * hidden, then opens it with the picture covering the screen and starts a flash. When the flash
 * ends, OnTweenColorFinished shows the picture and controls, proposes the text and lets the
 * picture shrink into its box. The window owns the texture in mTexScreenshot and disposes of it
 * before a new capture, on closing and on destruction.
 */
namespace Vantor.Boot;

/// <summary>Takes a screenshot with a flash, proposes a text to go with it, and shares both.</summary>
public sealed partial class ShareUIRoot : WyxUIBase
{
    public const string FileName = "share-screenshot.png";

    private const int kScreenshotHeight = 320;
    private const int WorldLayers = 1 << 8 | 1 << 9;
    private const int WindowLayer = 1 << UILayers.Popups;
    private const float FlashSeconds = 0.2f;
    private const float FlySeconds = 0.45f;

    private static readonly Color FrameColor = new(0.67f, 0.43f, 0, 1);

    private Situation mCurrentSituation;
    private Texture? mTexScreenshot;

    public enum Situation
    {
        Undefined,
        Layout,
        BattleWin,
        BattleFailed,
        CityWar,
    }

    public void Init(Situation situation)
    {
        mCurrentSituation = situation;
        DropScreenshot();
        // Hidden first, so that the window is not in its own picture.
        Object.SetActive(false);
        // Chooses what the camera layers contribute: battle results show world and popups, a city
        // war only popups, the rest only the world.
        int layers = situation switch
        {
            Situation.BattleWin or Situation.BattleFailed => WorldLayers | WindowLayer,
            Situation.CityWar => WindowLayer,
            _ => WorldLayers,
        };
        mTexScreenshot = ScreenshotUtility.Take(layers, kScreenshotHeight);
        Open(closeOther: situation == Situation.Layout);

        // The controls and the picture stay hidden during the flash; OnTweenColorFinished turns
        // them on.
        m_OtherRoot.SetActive(false);
        m_ScreenshotTexture.Object.SetActive(false);
        FillScreenWithPicture();
        m_ScreenshotBackground.Color = default;
        TweenColor.Begin(m_ScreenshotBackground.Object, FlashSeconds, Color.White).Finished = OnTweenColorFinished;
    }

    public void OnShareClick()
    {
        // Only a failed save gives null and leads to the tip. An unticked box gives a non-null
        // string, so the text is still shared. The window closes in each case.
        if ((m_CBIncScreenshot.Checked ? SaveScreenshot() : "") is { } path)
            Utility.Share(m_ShareText.Text, path);
        else
            PopupTips.PushRed(L.SHARE_SaveFailed);
        CloseUI();
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        DropScreenshot();
    }

    protected override void OnDestroy() => DropScreenshot();

    private void OnTweenColorFinished(Tween flash)
    {
        m_ScreenshotTexture.Texture = mTexScreenshot;
        m_ScreenshotTexture.Object.SetActive(true);
        m_OtherRoot.SetActive(true);
        OnRefreshClick();
        // Finished is cleared so that the end of this second colour tween does not run this
        // handler again.
        TweenColor.Begin(m_ScreenshotBackground.Object, 1, FrameColor).Finished = null;
        TweenPosition.Begin(m_ScreenshotRoot, FlySeconds, new Vector3(_pictureBox.Center, 0), Ease.InOut);
        TweenScale.Begin(m_ScreenshotRoot, FlySeconds, Vector3.One, Ease.InOut);
    }

    /// <summary>Shapes the picture like the screen, which may have been resized, and blows it up to cover it.</summary>
    private void FillScreenWithPicture()
    {
        // Takes the largest height that fits the box at the screen's aspect. A 400 by 300 box at
        // aspect 2 gives min(300, 200) = 200, so the picture is 400 by 200 and its background 410
        // by 210.
        float height = MathF.Min(_pictureBox.Height, _pictureBox.Width / WyxUIUtility.Aspect);
        m_ScreenshotTexture.Size = new Vector2(height * WyxUIUtility.Aspect, height);
        m_ScreenshotBackground.Size = m_ScreenshotTexture.Size + new Vector2(10);
        m_ScreenshotRoot.LocalPosition = default;
        // Scales the fitted height up to the screen's: 720 / 200 = 3.6. The later tween to scale
        // one brings it back to the box.
        m_ScreenshotRoot.LocalScale = new Vector3(new Vector2(UIScreen.Height / height), 1);
    }

    private string? SaveScreenshot()
    {
        if (mTexScreenshot == null || Utility.GenTempPath(FileName) is not { } path)
            return null;
        // Only I/O and access failures become null, which the caller reports; other exceptions
        // pass through.
        try
        {
            ScreenshotUtility.Save(mTexScreenshot, path);
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(failure.Message);
            return null;
        }
    }

    private void DropScreenshot()
    {
        // Does nothing harmful when repeated, as the field is null after the first call. The
        // widget lets go of the texture too, so it does not keep a disposed one.
        mTexScreenshot?.Dispose();
        m_ScreenshotTexture.Texture = mTexScreenshot = null;
    }
}
