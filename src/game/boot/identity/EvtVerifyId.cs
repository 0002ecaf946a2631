namespace Quorvane;

/// <summary>
/// Submits an identity check, or asks for the text message with its code. An accepted one is read into the login's
/// identity state; the caller hears the code and the server's error text.
/// </summary>
public sealed class EvtVerifyId : PreLoginEvent
{
    public const int SendCode = 4;
    public const int Refused = -1;

    private readonly Action<int, string> _answered;

    /// <summary>What is checked, by the server's "a".</summary>
    public enum Mode
    {
        NameAndId,
        Phone,
        PhoneAsId,
    }

    private EvtVerifyId(int mode, string t1, Action<int, string> answered)
        : base("report.verifyId")
    {
        _answered = answered;
        AddData("a", mode);
        AddData("t1", t1);
    }

    public static void DoVerify(Mode mode, string t1, string t2, Action<int, string> answered) =>
        new EvtVerifyId((int)mode, t1, answered).AddData("t2", t2);

    public static void GetCaptcha(string phoneNumber, Action<int, string> answered) =>
        _ = new EvtVerifyId(SendCode, phoneNumber, answered);

    public override void response(int code)
    {
        if (code == 0)
            QVGlobal.instance.verifyIdState = new VerifyIdState((uint)GetLongInteger("idv"));
        _answered(code, RecvData.GetString("err") ?? "");
    }
}
