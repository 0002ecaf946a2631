namespace Vantor.Core;

/// <summary>The single requests that screens send through the game manager, each with its own answer.</summary>
public sealed class ScreenRequests
{
    public void TrainSpeedUp(EvtSpeedup.SpeedUpType type)
    {
        ProcessingMask.Show();
        WorseAgent.PushMessage(
            new EvtSpeedup(
                type,
                boosted =>
                {
                    ProcessingMask.Hide();
                    ReplyTips.Plain(boosted ? L.ITT_SpeedUpSuccess : L.ITT_SpeedUpFailure);
                }
            )
        );
    }

    /// <param name="gems">The diamonds that the exchange asked for the crystals that are missing, if any are.</param>
    public void ServerCheckRed(int num, int? gems = null)
    {
        ProcessingMask.Show();
        var request = new EvtRedCheck();
        request.setData(num, OnRedChecked, gems);
        WorseAgent.PushMessage(request);
    }

    public void GetGiftCode(string code)
    {
        var request = new EvtGetGift();
        request.setData(code, OptionUI.OnGotGift);
        WorseAgent.PushMessage(request);
    }

    private static void OnRedChecked(EvtRedCheck check)
    {
        ProcessingMask.Hide();
        if (check.getData() == 0)
            EmpireTaskExtraData.EventScore = check.retRed;
        else
            QVGlobal.instance.MessageNeedReset(EvtCmdCall.RejectedReset, $"{EvtCmdCall.RejectedReset}");
    }

    public void GetGemData()
    {
        var request = new EvtGetGem();
        request.setData();
        WorseAgent.PushMessage(request);
    }
}
