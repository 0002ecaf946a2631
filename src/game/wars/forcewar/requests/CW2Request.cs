namespace Vantor.Wars;

/// <summary>
/// A force-war request: it reads its reply into <see cref="CityWar2Data"/> and shows its own tips. A refusal
/// never resets the game; -66 is a busy server and -60 the short lock after a battle left abnormally.
/// </summary>
public abstract class CW2Request : CommonWWWEvent
{
    public const int Busy = -66;
    public const int Locked = -60;

    private readonly bool _masked;

    protected CW2Request(string api, bool masked = false)
        : base(api)
    {
        _masked = masked;
        if (masked)
            ProcessingMask.Show();
    }

    public int Code { get; private set; } = int.MinValue;

    public sealed override void response(int code)
    {
        Code = code;
        if (_masked)
            ProcessingMask.Hide();
        Answer(code);
    }

    protected abstract void Answer(int code);

    protected static CityWar2Data Data => CityWar2Data.Instance;

    protected static CW2CityManager? Map => CW2CityManager.Current;

    protected static void Tip(string text) => PopupTips.Push(text);

    protected static void RedTip(string text) => PopupTips.PushRed(text);

    protected static string Until(long serverTime) =>
        QVUtility.ConvertToString((int)Math.Clamp(serverTime - CityWar2Data.Now, 0, int.MaxValue));

    /// <summary>The cloud lifts and the chooser is set up again, which leaves the force-war map.</summary>
    public static void BackToChooser()
    {
        if (CloudFadeUI.instance.Alive())
            CloudFadeUI.instance.FadeOut();
        CW2CityManager.Current?.Leave();
        if (BattleChooseUI.instance is { } chooser)
            chooser.Init();
    }
}
