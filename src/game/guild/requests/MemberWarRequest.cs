namespace Vantor.Guild;

/// <summary>
/// The own empire's members' places in one of the wars, one entry under each member's uid. A refusal changes nothing;
/// the caller's callback runs once the members hold the answer.
/// </summary>
public abstract class MemberWarRequest : CommonWWWEvent
{
    private readonly Action _answered;

    protected MemberWarRequest(string api, Action answered)
        : base(api, 1) => _answered = answered;

    /// <summary>Notes when the empire's entries were read.</summary>
    protected abstract void Stamp(MeGuildDetailExtra extra);

    /// <summary>Stores a member's entry, or null when the answer has none for him.</summary>
    protected abstract void Store(MeGuildMemberData member, JsonObject? row);

    public override void response(int code)
    {
        if (code != 0 || VZPlayerManager.instance.guildDetail.MyGuildExtra is not { } extra)
            return;
        Stamp(extra);
        foreach (var member in VZPlayerManager.instance.guildDetail.guildMemberDetail.OfType<MeGuildMemberData>())
            Store(member, RecvData.GetObject(member.UID));
        _answered();
    }
}
