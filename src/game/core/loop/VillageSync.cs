namespace Vantor.Core;

/// <summary>The batched village sync: what it sends, when, and what its reply runs.</summary>
public sealed class VillageSync(QVGameManager game)
{
    /// <summary>Training changes that wait for the next sync.</summary>
    public readonly List<ArmyDataEx2> mTrainDataList = [];
    public bool mNeedUpdateTrainLevel;

    /// <summary>Seconds since the last sync or keep-alive.</summary>
    private float deltaTime;

    /// <summary>Makes the next village frame send the sync.</summary>
    public void ForceSync() => deltaTime = QVGameManager.BattleSendInterval;

    /// <summary>Counts this frame; true once a sync or keep-alive is due, and the count starts over.</summary>
    internal bool Due(float interval) => QVGameManager.Elapse(ref deltaTime, interval);

    /// <summary>Sends what has changed, unless the busy mask says that another exchange is under way.</summary>
    public void BindAllSendData(bool isQuit)
    {
        if (!QVGlobal.isInResetMode && (isQuit || !ProcessingMask.IsActive))
            SendEverything(isQuit);
    }

    /// <summary>
    /// Sends what has changed ahead of a gem spend. False means that no reply is coming. <paramref name="then"/> is run
    /// by this sync's own reply, not by that of one sent before it: an <see cref="Action"/> only when the reply confirmed
    /// the gem balance, an <see cref="Action{Boolean}"/> either way.
    /// </summary>
    public bool UseGemCheck(Delegate? then = null)
    {
        if (QVGlobal.isInResetMode)
            return false;
        deltaTime = 0;
        return PushSync(isQuit: false, then);
    }

    /// <summary>Saves on pause and quit. There may be no later chance, so not even the busy mask holds it back.</summary>
    public void QuitSave(bool isQuit)
    {
        if (QVGlobal.isInResetMode)
            return;
        // The sync alone would hand the player loot that the defender has not lost.
        if (BattleReporter.RunningBattle is { } battle)
            game.Battles.ReportProgress(battle);
        // A stage's loot is paid with its result, and would be paid twice.
        if (BattleReporter.RunningBattle != null && game.Battles.battleType == QVGameManager.BattleType.LocalBattle)
            VZPlayerManager.Me.NeedUpdateGold = VZPlayerManager.Me.NeedUpdateFood = false;
        SendEverything(isQuit);
        WorseAgent.FlushAllMessages();
    }

    public void SaveMapDataImmediate()
    {
        var request = new EvtSetAndDeleteBuildDatas();
        if (!QVGlobal.isInResetMode && request.setData())
            WorseAgent.PushMessage(request);
    }

    public void AddToTrainData(QVObjectID objectID, ArmyDataEx2.DataType dataType, int num) =>
        AddToTrainData(objectID, dataType, Guid.Empty, num);

    public void AddToTrainData(QVObjectID objectID, ArmyDataEx2.DataType dataType, Guid slotID, int num)
    {
        if (
            mTrainDataList is [.., var last]
            && (last.mDateType, last.avatar_id, last.mSlotID) == (dataType, objectID, slotID)
        )
            last.num += num;
        else
            mTrainDataList.Add(
                new ArmyDataEx2
                {
                    mDateType = dataType,
                    avatar_id = objectID,
                    mSlotID = slotID,
                    num = num,
                }
            );
    }

    private void SendEverything(bool isQuit)
    {
        if (!PushSync(isQuit) && isQuit)
            _ = new EvtOffline();
        if (EmpireTaskExtraData.IsNeedSync)
            _ = new EvtEmpireTaskUpdate(false, null);
        deltaTime = 0;
    }

    private static bool PushSync(bool isQuit, Delegate? then = null)
    {
        var request = new EvtCmdCall { Then = then };
        if (!request.setData(isQuit))
            return false;
        WorseAgent.PushMessage(request);
        return true;
    }

    internal void OnSyncReply(EvtCmdCall reply)
    {
        SyncReply sync = EvtCmdCall.GetData(reply.RecvData, reply);
        sync.Show();
        Delegate? waiting = reply.Then;
        // The diamond check that a feature waits for: the server's total after the changes that it asked for.
        bool confirmed = waiting != null && !sync.Refused && sync.Gem != null;
        if (confirmed)
            VZPlayerManager.Me.InitGem(sync.Gem!.Value);
        if (waiting is Action<bool> either)
            either(confirmed);
        else if (confirmed)
            (waiting as Action)?.Invoke();
    }
}
