namespace Vantor.Net;

/// <summary>The batched village sync: carries all that was marked as changed since the last one.</summary>
public sealed partial class EvtCmdCall : WWWMessage
{
    public const string api_name = "api.cmdsCall";

    /// <summary>The reset code for a change that the server would not accept.</summary>
    public const int RejectedReset = -10000;

    /// <summary>Returns whether anything changed; the caller pushes the request only then.</summary>
    public bool setData(bool isQuit)
    {
        AddData(ApiKey, api_name);
        if (isQuit)
            AddData("quit", 1);
        return SetData(SendData);
    }

    /// <summary>Applies a sync reply. True when it brought the diamond total that a feature is waiting for.</summary>
    public static bool GetData(JsonObject reply)
    {
        if (reply.GetInt("code") == -1)
        {
            QVGlobal.instance.MessageNeedReset(RejectedReset, $"{RejectedReset}");
            return false;
        }
        if (reply.GetObject("tr") is { } training)
        {
            if (training.Has("e"))
            {
                QVGlobal.instance.MessageNeedReset(training.GetInt("e"), L.MSG_TrainingCheckError);
                return false;
            }
            if (training.Has("event_score"))
                EmpireTaskExtraData.EventScore = training.GetInt("event_score");
        }

        var player = VZPlayerManager.Me;
        foreach (var item in reply.GetList("item") ?? [])
        {
            if ((QVObjectID)GetInteger(item) is < QVObjectID.IID_SHIELD_DAY or > QVObjectID.IID_SHIELD_WEEK)
                continue;
            ReplyTips.Success(L.IRT_CHK_SUCCESS);
            player.InitGem(reply.GetInt("gem"));
            ProcessingMask.Hide();
        }
        player.WaitUpdateShieldEndTimeUI = false;

        if (!reply.Has("gem") || !ProcessingMask.IsActive)
            return false;
        player.InitGem(reply.GetInt("gem"));
        return true;
    }
}
