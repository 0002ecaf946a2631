/*
 * Sends the player's guild requests to the chat server and applies what comes back. SendJoinGuild
 * and SendRequestArmy serialize a request for Send; OnJoinGuild loads the history from the join
 * reply, and OnGuildEvent sorts later events by their code. An event whose payload is needed but
 * does not decode is dropped. Messages go to VZChatManager, while tasks, jobs and guild data are
 * updated whether or not it is there.
 */
namespace Vantor.Social;

// The guild room: its join and history, its lines, notices and troop requests, troops given to the player, a kick.
public partial class VZSocketMessageCenter
{
    public void SendJoinGuild(string id, string name) =>
        Send(ChatOperation.Join, Serialize.ToString(new CSJoin { KeyRoomID = id, KeyRoomName = name }));

    /// <summary>The castle's free space, with the troop kinds the player prefers.</summary>
    public void SendRequestArmy(int cur, int max)
    {
        // Without saved preferences an empty list is sent, not null. The spaces travel as shorts,
        // so cur and max have to stay within 32767 to arrive unchanged.
        var request = new CSRequestArmy2
        {
            KeyPref = VZSaveDataManager.ArmyRequestPrefs ?? [],
            KeyCurSpace = (short)cur,
            KeyMaxSpace = (short)max,
        };
        Send(ChatOperation.RequestArmy, Serialize.ToString(request));
    }

    private static void OnJoinGuild(ChatFrame response)
    {
        if (Serialize.FromString<SCJoin>(response.Text(PayloadKey)) is not { } join)
        {
            Log.Warning("Dropped a guild join reply that does not decode");
            return;
        }
        // Each list is a text of its own inside the reply and is decoded separately.
        VZChatManager.instance?.AddMessage(
            Serialize.ListFromString<ChatMessage>(join.KeyChatList),
            Serialize.ListFromString<NotifyMessage>(join.KeyNotifList),
            Serialize.ListFromString<ArmyMessage>(join.KeyArmyList),
            Serialize.ListFromString<GlobalMessage>(join.KeyGlobalList),
            Serialize.ListFromString<PrivateChatMessage>(join.KeyPrivateList)
        );
    }

    private void OnGuildEvent(ChatFrame chatEvent)
    {
        // May be null; the calls on it are then skipped, but the task, job and kick steps still
        // run.
        var chat = VZChatManager.instance;
        switch ((ChatEvent)chatEvent.Code)
        {
            case ChatEvent.RoomBroadcastActorSpeak:
                // The line is packed as text inside its SCChat holder, so two decodes must
                // succeed; if either gives null, the event ends here.
                if (Inner<SCChat, ChatMessage>(chatEvent, holder => holder.KeyMessage) is not { } line)
                    break;
                chat?.AddMessage(VZChatManager.ChatType.Union, line, VZChatManager.MsgType.UnionText, false);
                // The room's echo of his own line: only now has the server kept it, which its task asks for.
                if (line.c0_player_id == VZPlayerManager.Me.GUID)
                    RuntimeTask.OnEmpireChatSent();
                break;
            case ChatEvent.RoomBroadcastNotify:
                if (Inner<SCNotify, NotifyMessage>(chatEvent, holder => holder.KeyMessage) is not { } notice)
                    break;
                // The player's own join notice is not shown to him, though it still sets his job.
                if (notice.e_op_type != 10 || notice.c0_player_id != VZPlayerManager.Me.GUID)
                    chat?.AddMessage(notice);
                // Goes by the target, not the sender: a notice about the player's job reaches
                // DealJobMsg whoever caused it.
                if (notice.f_target_id == VZPlayerManager.Me.GUID)
                    VZPlayerManager.Me.DealJobMsg(notice);
                break;
            case ChatEvent.RoomBroadcastArmy:
                if (Inner<SCRequestArmy, ArmyMessage>(chatEvent, holder => holder.KeyMessage) is not { } request)
                    break;
                chat?.AddMessage(request);
                if (request.c0_player_id == VZPlayerManager.Me.GUID)
                    RuntimeTask.OnTroopsRequested();
                break;
            case ChatEvent.SendArmy:
                // Nothing is nested in this one, so a single Decode is enough; a missing sender
                // name becomes empty text.
                if (Decode<SCSendArmy>(chatEvent) is { } given)
                    chat?.SCMRecieveSoldier(given.KeySendName ?? "", (QVObjectID)given.KeyArmyID, given.KeyArmyLevel);
                break;
            case ChatEvent.Kick:
                OnKicked();
                break;
            case ChatEvent.GuildInvite:
                if (Decode<SCInvite>(chatEvent) is { } invite)
                    OnInvited(invite);
                break;
            // Without a guild manager the case does not match and the event is dropped undecoded.
            // GuildRetask below follows the same rule.
            case ChatEvent.GuildLevelup when VZGuildManager.instance is not null:
                if (Decode<SCGuildLevelup>(chatEvent) is { } levelUp)
                    OnLevelUp(levelUp);
                break;
            case ChatEvent.GuildRetask when VZGuildManager.instance is not null:
                if (Decode<SCGuildRetask>(chatEvent) is { } unlock)
                    OnTaskUnlocked(unlock);
                break;
        }
    }

    /// <summary>
    /// These two kinds go into e_op_type of notices made on this side by AddEventNotice, not
    /// decoded from a broadcast.
    /// </summary>
    private const int LevelUpNotice = 102;
    private const int TaskUnlockNotice = 101;

    /// <summary>
    /// The member named in the event gets no tip and no level update here, only the chat notice
    /// that is added in either case.
    /// </summary>
    private static void OnLevelUp(SCGuildLevelup levelUp)
    {
        if (levelUp.playerID != VZPlayerManager.Me.GUID)
        {
            QVGlobal.instance.popupTips.PushTip(L.SCM_GuildLevelup, Color.Green);
            // UpdateEmpireLevel is given no level, so the new one is stored before the call.
            VZPlayerManager.Me.MyEmpire.Level = levelUp.guildLevel;
            EvtEmpireLevelup.UpdateEmpireLevel();
        }
        AddEventNotice(
            LevelUpNotice,
            levelUp.guildLevel,
            levelUp.playerID,
            levelUp.playerName,
            levelUp.exp,
            levelUp.job,
            levelUp.sendTime,
            levelUp.messageID
        );
    }

    private static void OnTaskUnlocked(SCGuildRetask unlock)
    {
        if (unlock.playerID != VZPlayerManager.Me.GUID)
        {
            QVGlobal.instance.popupTips.PushTip(
                string.Format(L.SCM_GuildRetask, unlock.playerName ?? ""),
                new Color(0, 1, 1, 1)
            );
            // The other members get a tip and a delayed task request, with 0 and 5 as the bounds
            // of the random wait; the member who unlocked it skips both.
            EvtEmpireTaskRequest.RequestAfterRandomSecond(0, 5);
        }
        AddEventNotice(
            TaskUnlockNotice,
            unlock.buyIndex,
            unlock.playerID,
            unlock.playerName,
            unlock.exp,
            unlock.job,
            unlock.sendTime,
            unlock.messageID
        );
    }

    /// <summary>
    /// The meaning of value depends on kind: the new guild level for 102, the buyIndex for 101. The
    /// notice goes straight to the chat and not through OnGuildEvent, so DealJobMsg does not run
    /// for it even when f_target_id is the player himself.
    /// </summary>
    private static void AddEventNotice(
        int kind,
        int value,
        string? playerId,
        string? playerName,
        int exp,
        int job,
        int sentAt,
        string? messageId
    ) =>
        VZChatManager.instance?.AddMessage(
            new NotifyMessage
            {
                e_op_type = kind,
                a_type = value,
                f_target_id = playerId,
                g_target_name = playerName,
                z_player_exp = exp,
                c2_player_rank = job,
                b_sendTime = sentAt,
                d_message_id = messageId,
            }
        );

    /// <summary>The message that a holder carries as Base64 text of its own.</summary>
    private static TMessage? Inner<THolder, TMessage>(ChatFrame chatEvent, Func<THolder, string?> text)
        where THolder : class
        where TMessage : class =>
        Decode<THolder>(chatEvent) is { } holder ? Serialize.FromString<TMessage>(text(holder)) : null;

    /// <summary>The invitation itself comes as a mail, so the mail is fetched again.</summary>
    private static void OnInvited(SCInvite invite)
    {
        QVGlobal.instance.popupTips.PushTip(string.Format(L.SCM_INVTEJOIN, invite.KeyOpName ?? ""));
        QVGameManager.instance.OrNull()?.UpdateAllMails(false);
    }

    private static void OnKicked()
    {
        // Without a guild manager the kick is ignored as a whole: no tip, no clearing, no leaving
        // time.
        if (VZGuildManager.instance is null)
            return;
        QVGlobal.instance.popupTips.PushTipDefault(string.Format(L.NT_KICK, L.IET_JOB_CAESAR));
        VZGuildManager.ClearGuildInfo(true);
        // Set after ClearGuildInfo, so that the clearing cannot overwrite the time of leaving.
        VZPlayerManager.Me.MyEmpire.LeftTime = QVGlobal.ServerTimeStamp;
        // The castle is told only if the camera, its scene manager and the castle all exist;
        // otherwise the call is skipped.
        QVCamera.instance.OrNull()?.buildSceneManager?.empireCastle?.Leave();
    }
}
