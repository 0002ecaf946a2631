namespace Vantor.Server;

// The guild rooms ("g:" and the guild id): what the guild handlers and the bots' life tell the chat. Everything leaves
// after the call's transaction has committed.
public sealed partial class ChatService
{
    public const string GuildRoomPrefix = "g:";

    /// <summary>Room notices: joined, left, kicked, demoted and promoted (to the job 2 to 4).</summary>
    public enum GuildNotice
    {
        Demoted = 1,
        PromotedElder = 2,
        PromotedArchon = 3,
        PromotedCaesar = 4,
        Joined = 10,
        Left = 11,
        Kicked = 12,
    }

    /// <summary>A notice line in the guild's room, about one member.</summary>
    public void PostGuildNotice(Transaction db, string guildId, GuildNotice notice, string memberId, string memberName)
    {
        // TODO(guild): the notice line (event 254) in the room and to its members online.
    }

    /// <summary>Tells a member he was kicked (event 250).</summary>
    public void TellKicked(Transaction db, string uid, string guildId)
    {
        // TODO(guild): event 250 to the one kicked.
    }

    /// <summary>A bot's own line in its guild's room.</summary>
    public void PostBotLine(Transaction db, string guildId, GuildBot bot, string text)
    {
        // TODO(guild): the bot's line, kept in the room and sent to its members online.
    }

    /// <summary>A bot's troop request in its guild's room; the message id it was posted under.</summary>
    public string PostTroopRequest(Transaction db, string guildId, GuildBot bot, int space, byte[] preferences)
    {
        // TODO(guild): the request card, kept in the room and sent to its members online.
        return "";
    }

    /// <summary>The troop request posted under this message id in the guild's room, or none.</summary>
    public TroopRequest? FindTroopRequest(Transaction db, string guildId, string messageId)
    {
        // TODO(guild): read the request back from the room.
        return null;
    }

    // The treasury's events (a guild gift, a level-up, a task unlocked): the room learns of them as events, not lines.

    public enum GuildEvent
    {
        Gift = 103,
        LevelUp = 244,
        TaskUnlocked = 245,
    }

    /// <summary>An event of the empire for its room, about one member; the value is the new level where there is one.</summary>
    public void PostGuildEvent(Transaction db, string guildId, GuildEvent kind, string memberId, int value)
    {
        // TODO(guild): the event to the room's members online, once the rooms carry guild events.
    }

    /// <summary>A troop request in a guild room: who asked, the space asked and filled, the preferred troops.</summary>
    public sealed class TroopRequest
    {
        public string MessageId { get; set; } = "";
        public string RequesterId { get; set; } = "";
        public int Space { get; set; }
        public int Filled { get; set; }
        public byte[] Preferences { get; set; } = [];

        /// <summary>Troops given by each donor, for the limit of five each.</summary>
        public Dictionary<string, int> Given { get; set; } = [];
    }
}
