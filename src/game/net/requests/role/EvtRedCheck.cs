namespace Vantor.Net;

/// <summary>Spends event score under the server's control.</summary>
public sealed class EvtRedCheck : WWWMessage
{
    /// <summary>The score that is left.</summary>
    public int retRed;

    public void setData(int score)
    {
        AddData(ApiKey, "api.useScore");
        AddData("score", score);
        ProcessingMask.Show();
    }

    public int getData()
    {
        ProcessingMask.Hide();
        var code = GetInteger("code");
        if (code == 0)
            retRed = GetInteger("score");
        else
            QVGlobal.instance.MessageNeedReset(EvtCmdCall.RejectedReset, $"{EvtCmdCall.RejectedReset}");
        return code;
    }
}
