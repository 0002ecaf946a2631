using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Social;

/// <summary>
/// The news line at the top of the game screen: operator notices, other players' feats and paid notices run across it
/// from right to left, one after another, each as many times as it was given.
/// </summary>
[AutoRecycle("ClearInstance")]
public sealed partial class UIAssistedText : Component
{
    public enum MsgType
    {
        Gm,
        Player,
        Free,
    }

    /// <summary>A line the game puts together is written again in the language of the moment.</summary>
    public sealed class Msg(MsgType type, Func<string> write, int times)
    {
        public MsgType type = type;
        public Func<string> write = write;
        public int times = times;

        public string message => write();
    }

    private const int FreeTimes = 3;

    private static UIAssistedText? _sInstance;

    public UILabelEx txtMsg = null!;
    public SceneObject bg = null!;

    /// <summary>UI units a second.</summary>
    public float speed = 2;

    private readonly List<Msg> _messages = [];

    [NotCopied]
    private Msg? _currentMessage;
    private float _scnRight;
    private float _scnLeft;
    private string[]? _colorStrings;
    private int _colorIndex;
    private float _colorfulTime = -1;

    /// <summary>The marquee of the game screen, made on first use; none outside the game scene.</summary>
    public static UIAssistedText? sInstance
    {
        get
        {
            if (_sInstance.Alive())
                return _sInstance;
            // Part of the screen, behind its bars and buttons: the world, with the bubbles over its buildings, draws
            // beneath it.
            if (SceneObject.Find("/UI/InGameUI/Camera") is not { } screen)
                return null;
            var marquee = Resources.Require<Template>(PrefabAssets.AssistedText).Create(screen);
            (marquee.Name, marquee.LocalPosition, marquee.LocalScale) = ("Marquee", Vector3.Zero, Vector3.One);
            marquee.SiblingIndex = 0;
            return _sInstance = marquee.Get<UIAssistedText>();
        }
    }

    /// <summary>What is queued and what runs now, in showing order.</summary>
    public IReadOnlyList<Msg> Queue => _messages;
    public Msg? Current => _currentMessage;

    public static void ClearInstance() => _sInstance = null;

    /// <summary>An operator's text from the server, which comes in one language: only its script follows the reader's.</summary>
    public static void addGmText(string text, int times) =>
        addGmText(() => TraditionalScript.InReadersScript(text), times);

    public static void addGmText(Func<string> write, int times) => sInstance?.addDynamicText(MsgType.Gm, write, times);

    public static void addPlayerText(string text) => addPlayerText(() => text);

    /// <summary>A feat: the longer the queue, the fewer showings.</summary>
    public static void addPlayerText(Func<string> write)
    {
        if (sInstance is not { } marquee)
            return;
        int waiting = marquee._messages.Count;
        marquee.addDynamicText(
            MsgType.Player,
            write,
            waiting < 7 ? 3
                : waiting < 13 ? 2
                : 1
        );
    }

    /// <summary>A paid notice: its own colour tags go, since its letters take turns through the colours.</summary>
    public static void addFreeText(Func<string> write) =>
        sInstance?.addDynamicText(MsgType.Free, () => ColourTag().Replace(write(), ""), FreeTimes);

    public void addDynamicText(MsgType type, string text, int times) => addDynamicText(type, () => text, times);

    public void addDynamicText(MsgType type, Func<string> write, int times)
    {
        var message = new Msg(type, write, times);
        switch (type)
        {
            case MsgType.Gm:
                int firstOther = _messages.FindIndex(queued => queued.type != MsgType.Gm);
                _messages.Insert(firstOther < 0 ? _messages.Count : firstOther, message);
                break;
            case MsgType.Player or MsgType.Free:
                _messages.Add(message);
                break;
            default:
                return;
        }
        if (_currentMessage == null)
            nextMsg();
    }

    protected override void OnDestroy()
    {
        if (_sInstance == this)
            _sInstance = null;
    }

    protected override void Update()
    {
        if (_currentMessage == null)
            return;
        // The line runs over the village alone: in a battle it would cross the stakes at the top left. A selected
        // building's labels and buttons, and the guide's shade, which draws after it, must not lie under it either.
        // It is part of the screen, so it goes when a board or a tool takes the screen's place, as the race and the
        // editor do.
        bool clear = VZSceneManager.Active switch
        {
            VZHighLimitSceneManger => false,
            VZLowLimitSceneManager home => home.SelectedBuilding == null && !TaskGuide.Shading && ScreenShows,
            _ => true,
        };
        if (bg.ActiveSelf != clear)
        {
            bg.SetActive(clear);
            txtMsg.Object.SetActive(clear);
        }
        float x = txtMsg.Object.LocalPosition.X - Time.Delta * speed;
        // Measured as it runs, since a change of language writes the line again.
        if (x < _scnLeft - txtMsg.PrintedSize.X)
        {
            nextMsg();
            return;
        }
        if (_currentMessage.type == MsgType.Free)
            ColorfulEffect(Time.Delta);
        var at = txtMsg.Object.LocalPosition;
        txtMsg.Object.LocalPosition = at with { X = x };
    }

    private static bool ScreenShows => VZGameManager.instance.OrNull()?.commomUI.OrNull()?.Object.ActiveInTree != false;

    private void nextMsg()
    {
        if (_messages.Count == 0)
        {
            _currentMessage = null;
            Object.SetActive(false);
            return;
        }
        // Each text measures the screen anew, so that a window resized between two texts is spanned.
        FitToScreen();
        var message = _currentMessage = _messages[0];
        _messages.RemoveAt(0);
        if (--message.times > 0)
            _messages.Add(message);
        _colorfulTime = message.type == MsgType.Free ? 0 : -1;
        txtMsg.SetText(message.write);
        Object.SetActive(true);
        var at = txtMsg.Object.LocalPosition;
        txtMsg.Object.LocalPosition = at with { X = _scnRight };
    }

    /// <summary>
    /// The strip and its text start right of the closed chat's tab, which would otherwise stand over them with its
    /// badge.
    /// </summary>
    private void FitToScreen()
    {
        float width = UIScreen.Width;
        _scnRight = width / 2;
        // The tab's badge stands out past its edge by about a gap.
        _scnLeft = -_scnRight + VZChatManager.ToggleWidth + 2 * Theme.Gap;
        float strip = _scnRight - _scnLeft;
        bg.LocalScale = bg.LocalScale with { X = strip };
        bg.LocalPosition = bg.LocalPosition with { X = (_scnLeft + _scnRight) / 2 };
        Get<Panel>()!.Clip = new Vector4(bg.LocalPosition.X, bg.LocalPosition.Y, strip, 2 * Height);
    }

    /// <summary>Once a second every letter of a paid notice moves on by one colour.</summary>
    private void ColorfulEffect(float delta)
    {
        _colorfulTime -= delta;
        if (_colorfulTime > 0)
            return;
        _colorfulTime = 1;
        _colorStrings ??= ColourTags();
        if (_colorStrings.Length == 0)
            return;
        var text = new StringBuilder();
        int k = _colorIndex;
        foreach (char letter in txtMsg.Writer!())
        {
            if (!char.IsWhiteSpace(letter))
                text.Append(_colorStrings[k++ % _colorStrings.Length]);
            text.Append(letter);
        }
        txtMsg.Text = text.ToString();
        _colorIndex = (_colorIndex + 1) % _colorStrings.Length;
    }

    private static string[] ColourTags() => [.. GameSettingAssets.Instance.colorMessage.Select(ColorTags.Open)];

    [GeneratedRegex(@"\[(-|[A-Fa-f0-9]{6})\]")]
    private static partial Regex ColourTag();
}
