namespace Vantor.Net;

/// <summary>The batched village sync: carries all that was marked as changed since the last one.</summary>
public sealed partial class EvtCmdCall : WWWMessage
{
    public const string api_name = "api.cmdsCall";

    /// <summary>The reset code for a change that the server would not accept.</summary>
    public const int RejectedReset = -10000;

    /// <summary>What waits for this sync's reply (<see cref="QVGameManager.UseGemCheck"/>).</summary>
    public Delegate? Then;

    /// <summary>Returns whether anything changed; the caller pushes the request only then.</summary>
    public bool setData(bool isQuit)
    {
        AddData(ApiKey, api_name);
        if (isQuit)
            AddData("quit", 1);
        return SetData(SendData);
    }

    /// <summary>
    /// Reads a sync reply into the player's state and returns what it said; what the screen makes of it is the
    /// caller's (<see cref="SyncReply.Show"/>). The diamond and crystal totals are those of the request which carried
    /// the sync, set right by what was spent behind it.
    /// </summary>
    public static SyncReply GetData(JsonObject reply, WWWMessage? carrier = null)
    {
        if (reply.GetInt("code") == -1)
            return new(RejectedReset, $"{RejectedReset}", false, null);
        if (reply.GetObject("tr") is { } training)
        {
            if (training.Has("e"))
                return new(training.GetInt("e"), L.MSG_TrainingCheckError, false, null);
            if (training.Has("event_score") && training.GetInt("event_score") is var crystals)
                EmpireTaskExtraData.EventScore = carrier?.CrystalTotal(crystals) ?? crystals;
        }

        var player = VZPlayerManager.Me;
        int? gem = reply.Has("gem") ? carrier?.GemTotal(reply.GetInt("gem")) ?? reply.GetInt("gem") : null;
        bool shield = (reply.GetList("item") ?? []).Any(item =>
            (QVObjectID)GetInteger(item) is >= QVObjectID.IID_SHIELD_DAY and <= QVObjectID.IID_SHIELD_WEEK
        );
        // The server took the shield's diamonds itself, so its total is the one to keep.
        if (shield && gem is { } paid)
            player.InitGem(paid);
        player.WaitUpdateShieldEndTimeUI = false;
        return new(0, "", shield, gem);
    }
}

/// <summary>What a sync reply said.</summary>
/// <param name="ResetCode">Not 0 when the server refused the changes and the game must load again.</param>
/// <param name="Gem">The server's diamond total, when the reply carries one.</param>
public readonly record struct SyncReply(int ResetCode, string ResetText, bool ShieldBought, int? Gem)
{
    public bool Refused => ResetCode != 0;

    /// <summary>What every screen does with it: a refusal resets the game, a bought shield says so.</summary>
    public void Show()
    {
        if (Refused)
            QVGlobal.instance.MessageNeedReset(ResetCode, ResetText);
        else if (ShieldBought)
        {
            ReplyTips.Success(L.IRT_CHK_SUCCESS);
            ProcessingMask.Hide();
        }
    }
}
