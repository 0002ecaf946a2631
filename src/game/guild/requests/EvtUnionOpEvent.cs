/*
 * Carries four guild actions in one request type. A caller picks the action with one of the set
 * methods, which also fills in the fields for the server, and calls getData once the reply is in.
 * Adding, quitting and kicking only yield success or failure here; fetching goes on to
 * ReadMembers, which builds a new guild detail, weighs and sorts its members and puts it in
 * VZPlayerManager. For the player's own guild it then copies values into MyEmpire as well.
 */
namespace Vantor.Guild;

/// <summary>Joins, leaves or kicks, or fetches an empire's members into the guild detail.</summary>
public sealed class EvtUnionOpEvent : GuildRequest
{
    private const string KickForbidden = "kick forbidden";

    public UnionActType ActType { get; private set; }
    public string? GuildId { get; private set; }

    public EvtUnionOpEvent() => AddData(ApiKey, "union.unionOp");

    public enum UnionActType
    {
        Add,
        Quit,
        Kick,
        Get,
    }

    public void setAdd(string guildId) => Set(UnionActType.Add, "add", guildId).AddData("union_id", guildId);

    public void setQuit() => Set(UnionActType.Quit, "quit", null);

    public void setKick(string uid) => Set(UnionActType.Kick, "kick", null).AddData("kick_uid", uid);

    public void setGet(string guildId, bool mine)
    {
        Set(UnionActType.Get, "getMembers", guildId).AddData("union_id", guildId);
        if (mine)
            AddData("my_union", 1);
    }

    private EvtUnionOpEvent Set(UnionActType type, string cmd, string? guildId)
    {
        (ActType, GuildId) = (type, guildId);
        AddData("cmd", cmd);
        return this;
    }

    public JsonObject GetReveivedData() => RecvData;

    /// <summary>What to tell the player of a refusal, if anything.</summary>
    public string? Refusal { get; private set; }

    /// <summary>False for any code but 0 and for "ret" false, with a <see cref="Refusal"/> for the latter.</summary>
    public bool getData()
    {
        int code = GetInteger("code");
        if (code != 0)
            return false;
        // A reply without "ret" counts as accepted; only one that is present and false is a
        // refusal.
        if (RecvData.Has("ret") && !RecvData.GetBool("ret"))
        {
            Refused();
            return false;
        }
        // A join that names no empire would leave the player in one without an id.
        if (ActType == UnionActType.Add && RecvData.GetString("union_id").Length == 0)
        {
            Refusal = L.MSG_JOINUNIONFAILURE;
            return false;
        }
        if (ActType == UnionActType.Get)
            ReadMembers();
        return true;
    }

    /// <summary>
    /// The forbidden kick is matched first, by its error text; other refusals outside a join get
    /// the general failure. For a join CheckJoinTime decides: false leaves Refusal null, so there
    /// is no text to show.
    /// </summary>
    private void Refused() =>
        Refusal =
            RecvData.GetString("error") == KickForbidden ? L.IET_KickLimited
            : ActType != UnionActType.Add ? L.ITEM_ActionFailure
            : VZPlayerManager.Me.CheckJoinTime(RecvData) ? L.MSG_JOINUNIONFAILURE
            : null;

    private void ReadMembers()
    {
        var me = VZPlayerManager.Me.UnionInfo;
        // Goes by the player's guild at the time of the reply, not by the flag given to setGet,
        // which only adds a field to the request.
        bool mine = me.HasGuild && me.UnionID == GuildId;
        // The force id is the reply's number plus 10000, so 3 becomes 10003 and a missing one
        // 9999.
        var detail = new GuildDetailData
        {
            MaxCount = RecvData.GetInt("max_num"),
            Description = RecvData.GetString("slogan"),
            RequirementId = RecvData.GetInt("restriction"),
            ReputationPoint = RecvData.GetInt("repute"),
            Level = RecvData.GetInt("level", 1),
            Stars = RecvData.GetInt("star"),
            ForceID = (QVObjectID)(RecvData.GetInt("power_id", -1) + 10000),
            ForceMedalNum = RecvData.GetInt("power_score"),
            MyGuildExtra = mine ? new MeGuildDetailExtra() : null,
        };
        long now = QVGlobal.ServerTimeStamp;
        var members = new List<GuildMemberDetailData>();
        var seen = new HashSet<string>();
        foreach (var row in RecvData.GetObjects("members"))
        {
            // MemberWarRequest stores war entries only in members of the Me type, so the own
            // guild's list must be built from them.
            var member = mine ? new MeGuildMemberData() : new GuildMemberDetailData();
            // The rank is the place among the rows kept so far: when the second of three rows
            // repeats a uid, the third still gets rank 2.
            Fill(member, row, members.Count + 1);
            // A uid twice would draw one member as two cards.
            if (member.UID.Length == 0 || !seen.Add(member.UID))
                continue;
            member.WeighPoints(detail.ReputationPoint, now);
            members.Add(member);
        }
        detail.PraetorCount = members.Count(m => m.Job == VZPlayerManager.cJobPraetor);
        detail.ElderCount = members.Count(m => m.Job == VZPlayerManager.cJobElder);
        SortMembers(members, detail.ReputationPoint);
        detail.guildMemberDetail = [.. members];
        VZPlayerManager.instance.guildDetail = detail;
        if (!mine)
            return;
        var own = VZPlayerManager.Me.MyEmpire;
        (own.ForceID, own.ForceMedalNum) = (detail.ForceID, detail.ForceMedalNum);
        (own.Level, own.RequirementId, own.Description) = (detail.Level, detail.RequirementId, detail.Description);
        own.empireDonate = RecvData.GetInt("contributes", own.empireDonate);
        own.ReadStock(RecvData);
        string hand = RecvData.GetString("hotk");
        // A hand who is not among the members just read is dropped to null.
        own.vars.HandOfTheKing = seen.Contains(hand) ? hand : null;
    }

    private void Fill(GuildMemberDetailData member, JsonObject row, int rank)
    {
        member.Rank = rank;
        member.UID = row.GetString("uid");
        member.UnionID = GuildId;
        member.NickName = row.GetString("nickname");
        member.Exp = Math.Max(0, row.GetInt("exp"));
        member.ReputationPoint = Math.Max(0, row.GetInt("achieve_point"));
        member.Job = row.GetInt("role_grade");
        member.TroopsDonated = Math.Max(0, row.GetInt("send_solider_num"));
        member.TroopsReceived = Math.Max(0, row.GetInt("receive_solider_num"));
        member.Pep = Math.Max(0, row.GetInt("star"));
        member.LastLeftTime = Math.Max(0, row.GetInt("status"));
        member.LogoID = (QVObjectID)row.GetInt("head", (int)PlayerData.DefaultLogo);
        member.Donate = Math.Max(0, row.GetInt("contribute"));
        member.League = Math.Max(0, row.GetInt("league"));
    }

    /// <summary>Shares out the guild's points by weighted standing, then orders the cards.</summary>
    public static void SortMembers(List<GuildMemberDetailData> members, int totalAP)
    {
        if (totalAP > 0)
        {
            members.StableSort((a, b) => b.APc.CompareTo(a.APc));
            // Each part is cut to what is left, so the sum cannot pass totalAP. The walk ends at
            // the first zero, since the descending sort leaves nothing positive behind it.
            int left = totalAP;
            int walked = 0;
            for (int i = 0; i < members.Count && members[i].APc != 0; i++, walked++)
            {
                double share = i switch
                {
                    < 10 => 0.4,
                    < 20 => 0.2,
                    < 30 => 0.1,
                    _ => 0.05,
                };
                int part = (int)Math.Floor(share * members[i].APc);
                members[i].APc = Math.Min(part, left);
                left -= members[i].APc;
            }
            // What the shares leave over goes to the last member walked, so the parts add up to
            // totalAP. With 100 points and standings of 100 and 50 the parts are 40 and 20, and
            // the second ends at 60. A lone member keeps only his part.
            if (walked >= 2 && left > 0)
                members[walked - 1].APc += left;
        }
        members.StableSort((a, b) => a.CompareTo(b));
    }
}
