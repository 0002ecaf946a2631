namespace Quorvane;

/// <summary>Submits an identity check, or asks for the text message with its code.</summary>
public sealed class EvtVerifyId : PreLoginEvent
{
    private const int SendCode = 4;
    private const int Refused = -1;

    private readonly VerifyIdUI _ui;
    private readonly int _mode;

    private EvtVerifyId(VerifyIdUI ui, int mode, string t1, string busyText)
        : base("report.verifyId", busyText)
    {
        (_ui, _mode) = (ui, mode);
        AddData("a", mode);
        AddData("t1", t1);
    }

    public static void DoVerify(VerifyIdUI ui, VerifyIdUI.Mode mode, string t1, string t2) =>
        new EvtVerifyId(ui, (int)mode, t1, "验证中...").AddData("t2", t2);

    public static void GetCaptcha(VerifyIdUI ui, string phoneNumber) =>
        _ = new EvtVerifyId(ui, SendCode, phoneNumber, "正在获取...");

    public override void response(int code)
    {
        ProcessingMask.Hide();
        string error = RecvData.GetString("err") ?? "";
        if (code == 0)
            Accept();
        else if (code == Refused)
        {
            QVGlobal.instance.dialogUI.InitSimple(error);
            _ui.OrNull()?.Clean();
        }
        else
            QVGlobal.instance.MessageNeedReset(error);
    }

    private void Accept()
    {
        QVGlobal.instance.verifyIdState = new VerifyIdState((uint)GetLongInteger("idv"));
        if (_mode == SendCode)
        {
            ReplyTips.Hint("请输入短信中的验证码");
            _ui.OrNull()?.OnCaptchaSent();
            return;
        }
        if (_mode != (int)VerifyIdUI.Mode.NameAndId)
            ReplyTips.Success(_mode == (int)VerifyIdUI.Mode.PhoneAsId ? "绑定成功" : "认证成功");
        _ui.OrNull()?.CloseUI();
    }
}
