/*
 * Models a mail as an id and a time stamp, with guild invitations and system gifts as nested
 * subclasses that inherit both and the comparison, so a mixed list sorts by time alone.
 */
namespace Vantor.Data;

/// <summary>A mail. Sorts newest first.</summary>
public class QVMailData : IComparable<QVMailData>
{
    public string MailId = "";
    public int TimeStamp;

    /// <summary>
    /// The operands are swapped to put newer mail first: for a stamp of 200 against 100,
    /// 100.CompareTo(200) is negative. A null counts as the newest.
    /// </summary>
    public int CompareTo(QVMailData? other) => (other?.TimeStamp ?? int.MaxValue).CompareTo(TimeStamp);

    /// <summary>An invitation to a guild.</summary>
    public class Invite : QVMailData, PopupMenu.IData
    {
        public string InviterId = "";
        public string InviterName = "";
        public int InviterExp;
        public string? InviterGuildId;
        public string? InviterGuildName;
        public int InviterGuildBannerId;

        public string PlayerId => InviterId;
        public string PlayerName => InviterName;
        public int PlayerLevel => QVUtility.PlayerExp2Level(InviterExp);
        /// <summary>
        /// Built anew on each read, and null when the inviter's guild id or name is empty.
        /// </summary>
        public GuildBaseInfo? Empire => GuildBaseInfo.Create(InviterGuildId, InviterGuildName, InviterGuildBannerId);
    }

    /// <summary>Resources and items from the game itself.</summary>
    public class SystemGift : QVMailData
    {
        public QVObjectID[] GiftId = [];
        public int[] GiftCount = [];
        public List<Item> Items = [];
        public string? Message;
        public int Time;
    }
}
