/*
 * Runs one window for two kinds of check: a name with an identity number, or a phone with a texted
 * code. Show fetches the window, InternalInit fits it to the mode, and OnGo or OnGetCaptcha tests
 * the fields locally before sending an EvtVerifyId. Both requests wrap their reply in Masked, and
 * both replies end in Answered, which sorts acceptance, refusal and failure. A reply can come
 * after the window is gone, so Answered checks that it is alive before touching its widgets.
 */
using Mode = Quorvane.EvtVerifyId.Mode;

namespace Quorvane;

/// <summary>Asks for a legal name and identity number, or a phone and its code. Only Chinese law asks, so it speaks Chinese.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class VerifyIdUI : WyxUIBase
{
    private const int MLNAME = 30;
    private const int MLID = 18;
    private const int MLPHONE = 15;
    private const int MLCAPTCHA = 6;
    private const int MINLPHONE = 11;
    private const int ShortestName = 2;
    private const string BadPhone = "请输入正确的手机号码";

    private static VerifyIdUI? _instance;

    private Mode _mode;

    /// <summary>
    /// The mode is applied before Open, so the window never appears with the empty captions it was
    /// built with.
    /// </summary>
    public static void Show(Mode mode, VerifyIdOption option)
    {
        // It is asked for at login, before the game scene stands.
        var parent = SceneObject.Find("LoginMain/Camera") ?? UIRoots.Popups;
        var window = WyxUIUtility.GetWindow(ref _instance, parent: parent)!;
        window.Object.LocalPosition = new Vector3(0, 0, -10);
        window.InternalInit(mode, option);
        window.Open(closeOther: true);
    }

    public void OnGo()
    {
        var (first, second) = (input1.Text.Trim(), input2.Text.Trim());
        // The arms are tried in order: the first field is judged before the second, and one fault
        // is told at a time. Only lengths are tested, because SetUp has already sifted the
        // characters. In a phone mode, 11 digits with a 5-digit code give the message about the
        // code.
        string? fault = _mode switch
        {
            Mode.NameAndId when first.Length < ShortestName => "请输入姓名",
            Mode.NameAndId => second.Length == MLID ? null : "请输入正确的身份证号码",
            _ when first.Length < MINLPHONE => BadPhone,
            _ => second.Length == MLCAPTCHA ? null : "请输入验证码",
        };
        if (fault == null)
            EvtVerifyId.DoVerify(_mode, first, second, Masked("验证中...", Verified));
        else
            PopupTips.PushRed(fault);
    }

    public void OnGetCaptcha()
    {
        string phone = input1.Text.Trim();
        if (phone.Length < MINLPHONE)
        {
            PopupTips.PushRed(BadPhone);
            return;
        }
        // The number is locked while its code is awaited, so that OnGo submits the phone the text
        // went to. It stays locked after success; only a refusal unlocks it, through Clean.
        SetEditable(input1, false);
        EvtVerifyId.GetCaptcha(phone, Masked("正在获取...", CaptchaSent));
    }

    /// <summary>The busy mask with its text, until the answer comes.</summary>
    private static Action<int, string> Masked(string busy, Action<int, string> answered)
    {
        // This runs while the caller's arguments are evaluated, so the mask is up before the
        // request is made.
        ProcessingMask.Show(busy);
        return (code, error) =>
        {
            ProcessingMask.Hide();
            answered(code, error);
        };
    }

    private void CaptchaSent(int code, string error)
    {
        // The hint comes before the check for a living window, so it shows even if the window was
        // closed meanwhile.
        if (code == 0)
            ReplyTips.Hint("请输入短信中的验证码");
        Answered(code, error, () => btnGetCaptcha.SetActive(false));
    }

    private void Verified(int code, string error)
    {
        // A name check closes without a success message; only the phone modes announce one.
        if (code == 0 && _mode != Mode.NameAndId)
            ReplyTips.Success(_mode == Mode.PhoneAsId ? "绑定成功" : "认证成功");
        Answered(code, error, CloseUI);
    }

    /// <summary>A refusal is told and the fields open again; any other failure resets the game.</summary>
    private void Answered(int code, string error, Action accepted)
    {
        // Refused (-1) must be tested before the general nonzero case, or a mistyped code would
        // reset the game instead of allowing another try.
        if (code == EvtVerifyId.Refused)
        {
            QVGlobal.instance.dialogUI.InitSimple(error);
            if (this.Alive())
                Clean();
        }
        else if (code != 0)
            QVGlobal.instance.MessageNeedReset(error);
        else if (this.Alive())
            accepted();
    }

    public void Clean()
    {
        SetEditable(input1, true);
        SetEditable(input2, true);
    }

    protected override void OnCloseComplete() => Object.Destroy();

    /// <summary>
    /// The place is ignored here, but the signature must match what SetUp expects. Latin letters
    /// and the listed Chinese ranges fit; digits, spaces and punctuation are dropped.
    /// </summary>
    private static bool FitsName(char c, int place) =>
        char.IsAsciiLetter(c)
        || c is >= '\u2E81' and <= '\u2ECA' or >= '\u3400' and <= '\u4DB5' or >= '\u4E00' and <= '\u9FBB';

    /// <summary>
    /// Places count from 0, so X is taken only at place 17, the last of the 18 characters.
    /// </summary>
    private static bool FitsId(char c, int place) => char.IsAsciiDigit(c) || place == MLID - 1 && c is 'X' or 'x';

    private static bool FitsNumber(char c, int place) => char.IsAsciiDigit(c);

    /// <summary>
    /// Turning off the collider keeps clicks from the field while its text stays readable.
    /// </summary>
    private static void SetEditable(TextInput input, bool editable) => input.Get<BoxCollider>()!.Enabled = editable;

    // What fits depends on the place, so the whole text is sifted after each edit, typed or pasted.
    private static void SetUp(TextInput input, string hint, int maxLength, Func<char, int, bool> fits)
    {
        // The fold passes the length kept so far as the place, so dropped characters do not shift
        // what follows: "12a3" becomes "123" in a number field. Sifting a kept text again changes
        // nothing, so writing it back cannot loop.
        input.Placeholder = hint;
        input.Changed = text =>
        {
            string kept = text.Aggregate(
                "",
                (sofar, c) => sofar.Length < maxLength && fits(c, sofar.Length) ? sofar + c : sofar
            );
            if (kept != text)
                input.Text = kept;
        };
    }

    private void InternalInit(Mode mode, VerifyIdOption option)
    {
        _mode = mode;
        bool optional = option == VerifyIdOption.Optional;
        btnSkip.SetActive(optional);
        // Nothing else holds the login back, so a required check cannot be dismissed there.
        _frame.Close.Object.SetActive(optional || mode == Mode.Phone);
        // With the skip button hidden, the remaining button moves to the middle.
        if (!optional)
            _go.Object.LocalPosition = _go.Object.LocalPosition with { X = 0 };

        (_frame.Title.Text, desc.Text) =
            mode == Mode.Phone
                ? ("验证手机", "您好,依照《网络安全法》的要求,您需要绑定手机才能使用聊天功能。")
                : ("实名认证", "您好,依照《关于防止未成年人沉迷网络游戏的通知》要求,您需要完成实名认证才能登录游戏。");
        // PhoneAsId takes its fields from the phone check but its title and description from the
        // name check, hence the two separate conditions.
        bool byName = mode == Mode.NameAndId;
        _go.Caption.Text = byName ? "提交" : "绑定";
        btnGetCaptcha.SetActive(!byName);
        SetUp(input1, byName ? "姓名" : "手机", byName ? MLNAME : MLPHONE, byName ? FitsName : FitsNumber);
        SetUp(input2, byName ? "身份证" : "验证码", byName ? MLID : MLCAPTCHA, byName ? FitsId : FitsNumber);
    }

    private static void Forget() => _instance = null;
}
