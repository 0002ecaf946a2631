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

    protected override void Wake() => instance = this;

    protected override void Start() => WorseAgent.AddListener(this, OnReply);

    private bool OnReply(WWWObject reply)
    {
        if (reply is EvtReadMail read && read.getData())
            OnMailRead(read.MailID);
        return true;
    }
}
