namespace Vantor.Guild;

// TODO(guild): build the rest of this class; the mail is done.
/// <summary>The gateway for guild requests. It outlives the scenes.</summary>
[AutoRecycle]
public sealed partial class VZGuildManager : Component
{
    public static VZGuildManager instance { get; private set; } = null!;

    public static void Clear() => instance = null!;

    public static void SetGuildInfo(PlayerData player, JsonObject table) { }

    public static void ClearGuildInfo(bool me) { }

    public void JoinGuild(string guildId) { }

    /// <summary>One of the manager's requests is out; the others wait for its answer.</summary>
    public bool isLocked { get; private set; }

    protected override void Wake() => instance = this;

    protected override void Start()
    {
        WorseAgent.AddListener(this, OnReply);
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        if (scene == SceneNames.Login)
            isLocked = false;
    }

    /// <summary>Sends the request unless another is out; returns whether it went.</summary>
    private bool SendLocked(WWWMessage request)
    {
        if (isLocked)
            return false;
        isLocked = true;
        WorseAgent.PushMessage(request);
        return true;
    }

    private bool OnReply(WWWObject reply)
    {
        if (reply is EvtReadMail read && read.getData())
            OnMailRead(read.MailID);
        else if (reply is GetChallengeList2 ranking)
            OnChallengeList(ranking);
        else if (reply is EvtLBGetChallengeLog log)
            OnChallengeLog(log);
        return true;
    }
}
