/*
 * Keeps one TypeObject ring per channel and routes incoming messages to it by type. History
 * arrives as lists that refill a ring and then sort it, while live messages arrive singly through
 * typed overloads that choose the channel and card type and end in the four-argument AddMessage.
 * Muted players are dropped on the way into the world, private and force rings. Each frame, Update
 * drives only the ring being shown and recounts the unread badge when the static flag asks for it.
 * Guild and silence changes act on the same rings through Ring and _currentType.
 */
namespace Vantor.Social;

/// <summary>The store and the face of all chat: four rings of messages, and the sliding window that shows them.</summary>
[AutoRecycle(nameof(Forget))]
public partial class VZChatManager : Component
{
    /// <summary>
    /// The value is the index of the channel's ring in m_TypeObjects. NotInit means that no channel
    /// is open; as 4 it lies past the four rings, so code that may meet it tests for it before
    /// calling Ring.
    /// </summary>
    public enum ChatType
    {
        Union = 0,
        Global = 1,
        Private = 2,
        Force = 3,
        NotInit = 4,
    }

    /// <summary>
    /// The value picks the card in CardMakers and the name in ChatCards.Templates, so a new type
    /// goes at the end, with an entry at the same place in both. One put in the middle would shift
    /// the cards of all types after it.
    /// </summary>
    public enum MsgType
    {
        UnionText = 0,
        UnionNotify = 1,
        UnionArmyRequest = 2,
        GlobalText = 3,
        PrivateText = 4,
        GlobalVoice = 5,
        ForceText = 6,
        UnionGift = 7,
        BattleLog = 8,
        BattleLogG = 9,
        PrivateTryBattle = 10,
    }

    public const int kMaxMessageInQueue = 30;
    public const string kFreeBugle = "2040003";
    public const float kRecMinVol = 0.1f;
    public const float kRecMinLen = 1;
    public const float kSVMinItv = 20.0f;
    public const float kVolScale = 5.0f;
    public const QVObjectID NoForce = PlayerData.NoForce;
    public const int ChatLevel = 20;

    private static VZChatManager? _instance;
    private static bool _updateAllUnread = true;

    public SceneObject m_MessageRoot = null!;
    public TypeObject[] m_TypeObjects = [new(), new(), new(), new()];
    public Badge? m_ArrowTip;
    public SceneObject m_SilenceMark = null!;

    /// <summary>The card template of each message type, by its value.</summary>
    internal Func<SceneObject, MsgBase>[] CardMakers = [];

    private ChatType _currentType = ChatType.NotInit;

    public ChatType CurrentType => _currentType;

    [NotCopied]
    private FriendCheck? _friends;

    private FriendCheck Friends => _friends ??= new(this);
    private HashSet<FilterPlayer>? _filter;

    /// <summary>
    /// A static field outlives the scene, so the reference is dropped when the runtime stops.
    /// </summary>
    static VZChatManager() => Runtime.Stopped += () => _instance = null;

    public static VZChatManager? instance => _instance.OrNull();

    public TypeObject Ring(ChatType type) => m_TypeObjects[(int)type];

    protected override void Wake()
    {
        _instance = this;
        SetTweenPosition();
    }

    protected override void Update()
    {
        // The window keeps to the screen's left edge as the screen changes shape.
        if (_slide.Stale)
            SetTweenPosition();
        if (_overWarMap)
            UIRoots.SetChatInFront(InFront);
        // Rings other than the open one are not updated, and the open one rests while the window
        // slides out.
        if (_currentType != ChatType.NotInit && !_slide.Leaving)
            Ring(_currentType).OnUpdate(this);
        if (!_updateAllUnread)
            return;
        // Lowered before the count, so the sum over the rings runs once for each time the flag is
        // raised, not every frame.
        _updateAllUnread = false;
        if (m_ArrowTip is not null)
            m_ArrowTip.Count = m_TypeObjects.Sum(ring => ring.UnreadCount);
    }

    protected override void OnDestroy()
    {
        // If another manager has woken since, the field already points to it and must stay.
        if (_instance == this)
            _instance = null;
    }

    internal MsgBase MakeCard(MsgType type, SceneObject root) => CardMakers[(int)type](root);

    /// <summary>The friend check of the private ring, once: until it is done, the ring makes no cards.</summary>
    internal bool PrivateReady(TypeObject ring) => Friends.Ready(ring);

    // Feeding the rings.

    public void AddMessage(
        List<ChatMessage>? chatMsg,
        List<NotifyMessage>? notifyMsg,
        List<ArmyMessage>? armyMsg,
        List<GlobalMessage>? globalMsg,
        List<PrivateChatMessage>? privateMsg
    )
    {
        // A null list means no news and an empty one means an empty history. The three guild lists
        // share one ring, so it is cleared once, before the first of them is added; clearing for
        // each would lose the one before.
        if (chatMsg is not null || notifyMsg is not null || armyMsg is not null)
        {
            var union = Ring(ChatType.Union);
            union.Clear(false, true);
            if (chatMsg is not null)
                union.AddMessages(chatMsg, MsgType.UnionText);
            foreach (var notice in notifyMsg ?? [])
                union.AddMessage(notice, notice.e_op_type == 103 ? MsgType.UnionGift : MsgType.UnionNotify);
            // Takes each player's last request first and drops full ones after. If a player's
            // requests stand at 3 of 5 and then 5 of 5, nothing is shown; filtering first would
            // bring back the outdated 3 of 5.
            var lastOfEach = (armyMsg ?? []).GroupBy(request => request.c0_player_id).Select(group => group.Last());
            foreach (var request in lastOfEach.Where(request => request.e_current < request.f_max))
                union.AddMessage(request, MsgType.UnionArmyRequest);
            // The lists were added one after another, so the ring needs a sort to mix texts,
            // notices and requests.
            union.SortMessages();
        }
        if (globalMsg is not null)
            Refill(
                ChatType.Global,
                globalMsg,
                message =>
                    message is SCBattleLogWorld ? MsgType.BattleLogG
                    : (message.a_type & 0xFF) == 1 ? MsgType.GlobalVoice
                    : MsgType.GlobalText
            );
        if (privateMsg is not null)
            Refill(
                ChatType.Private,
                privateMsg,
                message => message is PrivateChatTryBattleMessage ? MsgType.PrivateTryBattle : MsgType.PrivateText
            );
    }

    public void AddMessage(List<EmpireChatMessage>? forceChatMsg)
    {
        if (forceChatMsg is not null)
            Refill(ChatType.Force, forceChatMsg, _ => MsgType.ForceText);
    }

    /// <summary>Puts a history in place of a ring's lines, less those of muted players.</summary>
    private void Refill<T>(ChatType type, IEnumerable<T> history, Func<T, MsgType> kind)
        where T : GeneralMessage
    {
        var ring = Ring(type);
        ring.Clear(false, true);
        foreach (var message in history.Where(CheckFilter))
            ring.AddMessage(message, kind(message));
        ring.SortMessages();
    }

    /// <summary>
    /// Returns what AddOrUpdateMessage reports when check is set, and true otherwise.
    /// </summary>
    public bool AddMessage(ChatType ct, GeneralMessage msg, MsgType mt, bool check)
    {
        var ring = Ring(ct);
        var added = true;
        if (check)
            added = ring.AddOrUpdateMessage(msg, mt);
        else
            ring.AddMessage(msg, mt);
        // The player's own line coming in is what ends the Sending mode.
        if (CurrentMode == ChatMode.Sending && msg.c0_player_id == VZPlayerManager.Me.GUID)
            StopSending(true);
        return added;
    }

    public void AddMessage(SCBattleLogUnion msg) => AddMessage(ChatType.Union, msg, MsgType.BattleLog, false);

    public void AddMessage(ChatMessage msg) => AddMessage(ChatType.Union, msg, MsgType.UnionText, false);

    public void AddMessage(NotifyMessage msg)
    {
        if (msg.e_op_type == 103)
        {
            AddMessage(ChatType.Union, msg, MsgType.UnionGift, false);
            // A new gift: the shop page asks again, not keeping the last list for its 30 s.
            VZPlayerManager.instance.LastRequestUnionGiftTime = 0;
        }
        else
            AddMessage(ChatType.Union, msg, MsgType.UnionNotify, false);
    }

    public void AddMessage(ArmyMessage msg)
    {
        // A full request, such as 5 of 5, needs no more help, so its card goes and nothing is
        // added.
        if (msg.e_current >= msg.f_max)
        {
            RemoveMessage(ChatType.Union, msg);
            return;
        }
        // The live side of the last-of-each rule used for histories: only when the request is
        // reported as added are the player's requests cleared by player id.
        if (AddMessage(ChatType.Union, msg, MsgType.UnionArmyRequest, true))
            Ring(ChatType.Union).RemoveMessageByPlayerId(msg, MsgType.UnionArmyRequest);
    }

    public void AddMessage(GlobalMessage msg)
    {
        // Covers world, force and private lines alike, as all three come through this overload.
        // Guild messages have overloads of their own that skip the check.
        if (!CheckFilter(msg))
            return;
        // The derived try-battle type has to stand before PrivateChatMessage, which would match it
        // too. What no case names goes to the world ring.
        _ = msg switch
        {
            SCBattleLogWorld => AddMessage(ChatType.Global, msg, MsgType.BattleLogG, false),
            EmpireChatMessage => AddMessage(ChatType.Force, msg, MsgType.ForceText, false),
            PrivateChatTryBattleMessage => AddMessage(ChatType.Private, msg, MsgType.PrivateTryBattle, false),
            PrivateChatMessage => AddMessage(ChatType.Private, msg, MsgType.PrivateText, false),
            _ => AddMessage(
                ChatType.Global,
                msg,
                (msg.a_type & 0xFF) != 0 ? MsgType.GlobalVoice : MsgType.GlobalText,
                false
            ),
        };
    }

    public void RemoveMessage(ChatType ct, GeneralMessage msg) => Ring(ct).RemoveMessageByMessageId(msg.d_message_id);

    public void RemoveMessage(int ct, string id)
    {
        // The channel is a plain number here, so one outside 0 to 3 is ignored instead of
        // overrunning the array.
        if (ct is >= 0 and < 4)
            m_TypeObjects[ct].RemoveMessageByMessageId(id);
    }

    public void GetMessageCards(ChatType ct, MsgType mt, List<MsgBase> list) => Ring(ct).GetMessageCards(mt, list);

    // Muted players and silent channels.

    public HashSet<FilterPlayer> FilterPlayers => _filter ??= VZSaveDataManager.FilterPlayers;

    /// <summary>
    /// True means the message may be shown. The name is left blank because FilterPlayer compares
    /// ids only.
    /// </summary>
    public bool CheckFilter(GeneralMessage msg) =>
        !FilterPlayers.Contains(new FilterPlayer(msg.c0_player_id ?? "", ""));

    public void AddFilterPlayer(string uid, string name)
    {
        // Add returns false for a player already muted, and then neither the rings nor the save
        // are touched. Otherwise his lines leave the world and force rings at once; those in the
        // private ring stay.
        if (!FilterPlayers.Add(new FilterPlayer(uid, name)))
            return;
        Ring(ChatType.Global).RemoveMessagesByPlayerId(uid);
        Ring(ChatType.Force).RemoveMessagesByPlayerId(uid);
        VZSaveDataManager.FilterPlayers = FilterPlayers;
    }

    /// <summary>
    /// Lines removed by the muting do not return; only later messages show again.
    /// </summary>
    public bool RemoveFilterPlayer(string uid)
    {
        if (!FilterPlayers.Remove(new FilterPlayer(uid, "")))
            return false;
        VZSaveDataManager.FilterPlayers = FilterPlayers;
        return true;
    }

    public void SetSilentSprite(bool isSilent) => SetSilentSprite(_currentType, isSilent, false);

    public void SetSilentSprite(ChatType ct, bool isSilent, bool force)
    {
        if (ct == ChatType.NotInit)
            return;
        // With force the flag is set alone, without saving or touching the mark. Without it, a
        // change is saved for the force and world channels only, and for the others the method
        // returns with the flag as it was.
        if (!force && Ring(ct).IsSilent != isSilent)
        {
            if (ct == ChatType.Force)
                VZSaveDataManager.SaveForceChatConfig(isSilent);
            else if (ct == ChatType.Global)
                VZSaveDataManager.SaveChatConfig(isSilent);
            else
                return;
            m_SilenceMark.SetActive(isSilent);
        }
        Ring(ct).IsSilent = isSilent;
    }

    public void SetGuildStatus(bool hasUnion)
    {
        Heading.Show(hasUnion);
        if (!hasUnion)
            Ring(ChatType.Union).Clear(true, true);
        if (_currentType == ChatType.Union)
        {
            // Set back first, so that InitTypeObject starts with no channel open, as it does the
            // first time.
            _currentType = ChatType.NotInit;
            InitTypeObject(ChatType.Union);
        }
    }

    /// <summary>Nothing: the guild ring empties itself when the player is found without a guild.</summary>
    public void ClearMessage() { }

    /// <summary>A muted player. Only the id tells two apart.</summary>
    public readonly record struct FilterPlayer(string uid, string name)
    {
        public bool Equals(FilterPlayer other) => uid == other.uid;

        /// <summary>
        /// Must rest on the id alone, as Equals does, or the set would miss a player looked up
        /// without his name.
        /// </summary>
        public override int GetHashCode() => uid.GetHashCode();
    }

    /// <summary>
    /// Called by name through AutoRecycle. Static fields are not renewed with the component, so a
    /// new one needs its line here.
    /// </summary>
    private static void Forget()
    {
        _instance = null;
        _updateAllUnread = default;
        _overWarMap = default;
        _underWarMap = default;
    }
}
