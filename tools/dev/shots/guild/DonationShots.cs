/*
 * Joins an open guild, has one of its bots ask for troops on the server, and photographs the
 * request card, the donation panel and then the army overview. The steps build on each other: the
 * chat link must be up and the join complete before the request is posted, and the id returned by
 * the server is what later finds the card on the client. The chat is closed before the barracks is
 * selected.
 */
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>A troop request in the guild room with the donation panel beside it, and the army overview with the
/// castle's request button.</summary>
internal static class DonationShots
{
    [Shots("donate")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.SetUpFullVillage();
        game.OnServer((_, player) => player.CastleRepaired = true);
        game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        var manager = VZGuildManager.instance;
        manager.GetCanJoinGuildList();
        // First below throws on an empty list, so the wait asks for a loaded list as well as a
        // released lock.
        game.Until(() => !manager.isLocked && VZPlayerManager.instance.guildJoin.Count > 0, what: "the empires");
        var guild = VZPlayerManager.instance.guildJoin.First(empire => empire.RequirementId == -1).UnionID!;
        manager.JoinGuild(guild);
        game.Until(() => VZPlayerManager.Me.UnionInfo.HasGuild, what: "the join");
        var chat = game.Server.Context.Service<ChatService>();
        // Transact hands back the id of the new request. First needs at least one member of the
        // guild to be a GuildBot, since OfType drops ids that find none.
        var id = game.Server.Context.Store.Transact(db =>
        {
            var bot = db.Get<Server.Guild>(guild).Members.Select(db.Find<GuildBot>).OfType<GuildBot>().First();
            return chat.TroopAsks.PostTroopRequest(db, guild, bot, 25, [0, 1, 5]);
        });
        game.Click(ChatPaths.Toggle);
        game.Click(ChatPaths.Main + "BtnUnion");
        game.Run(1.5);
        // The room may hold other requests, so the card is picked by its message id and not by its
        // place.
        var card = VZChatManager
            .instance!.Ring(VZChatManager.ChatType.Union)
            .Live()
            .Select(entry => entry.mb)
            .OfType<MsgSendSoldier>()
            .First(request => request.Message.d_message_id == id);
        studio.Shoot("donate-request");
        game.Click(card.m_BtnDonate);
        game.Run(0.5);
        studio.Shoot("donate-panel");

        VZChatManager.instance!.m_PopupSoldierRequest!.OnClickClose();
        game.Click(ChatPaths.Toggle);
        game.Until(() => !VZChatManager.IsDisplay, what: "the chat to close");
        game.Run(1.1);
        game.Select(QVObjectID.BID_Barracks);
        game.Operate("8-Train");
        game.Click("ArmyUIRoot/Tabs/TopView");
        game.Run(0.5);
        studio.Shoot("donate-army-overview");
    }
}
