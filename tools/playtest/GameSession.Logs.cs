using Vantor.Server;

namespace Vantor.Playtest;

// Steps for the battle log and the inbox.
public sealed partial class GameSession
{
    public const string DefencesTab = "0-BattleLogD";
    public const string AttacksTab = "1-BattleLogA";
    public const string InboxTab = "2-Inbox2";

    public EmpireAndRankUI LogWindow => EmpireAndRankUI.Existing!;

    /// <summary>Clicks through to a page of the log, and returns its cards once they are all there.</summary>
    public List<SceneObject> OpenLog(string tab)
    {
        if (!WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing))
            Click(VZGameManager.instance.buildUI.LogTips.Object.Parent!);
        Click($"2-GO-Tabs_2_Disabled/{tab}");
        return AwaitCards();
    }

    /// <summary>Closes the news that wait for one who was away, after which the pop-up of his defences shows.</summary>
    public void ReadTheNews()
    {
        if (Scenes.Find<AnnounceLog>() == null)
            return;
        Click(new Vector2(5, 300));
        Run(0.3);
    }

    public List<SceneObject> AwaitCards()
    {
        Settle();
        Until(() => !CardCreator.IsRunning(), what: "the cards");
        return [.. LogWindow.Cards.Children];
    }

    /// <summary>Drops every mail, the welcome gift too, and logs in again to an empty inbox.</summary>
    public GameSession EmptyInbox()
    {
        OnServer((db, player) => db.GetOrAdd<Mailbox>(player.Id).Mails.Clear());
        Restart();
        return this;
    }

    /// <summary>Puts mail into the inbox on the server. The game has it after its next fetch.</summary>
    public void PostMail(params Mail[] mails)
    {
        foreach (Mail mail in mails)
            mail.SentAt = Server.Context.Now;
        OnServer((db, player) => db.GetOrAdd<Mailbox>(player.Id).Mails.AddRange(mails));
    }

    public static Mail Invitation(string inviter, string guild) =>
        new()
        {
            Type = Mail.Invitation,
            Details =
            {
                ["send_name"] = inviter,
                ["exp"] = 900,
                ["union_id"] = guild,
                ["name"] = guild,
                ["flag"] = 3,
            },
        };
}
