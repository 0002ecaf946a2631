/*
 * Creates an empire, stocks it directly in the server's store and photographs its shop, gifts,
 * donation dialog, technologies and war chests. Bots, levels, resources and gifts are written
 * first, then the session restarts so that the client loads them, and only then are the windows
 * opened. The windows are driven partly by clicks and partly by direct Init and CloseUI calls, and
 * each is closed before the next subject.
 */
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>The empire's shop with its gifts, the donation dialog, a gift's detail, the technologies and the war chests.</summary>
internal static class TreasuryShots
{
    [Shots("treasury")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        // The tuple sets both fields in one expression, which lets the lambda do without a block.
        game.OnServer((_, player) => (player.CastleRepaired, player.TotalMedals) = (true, 420));
        var manager = VZGuildManager.instance;
        manager.CreateGuild("Lantern", "", 3, -1);
        game.Until(() => !manager.isLocked && VZPlayerManager.Me.MyEmpire.HasGuild);
        string empire = VZPlayerManager.Me.MyEmpire.UnionID!;
        game.Server.Context.Store.Transact(db =>
        {
            var guild = db.Get<Server.Guild>(empire);
            // Enrols up to five bots that have no guild, and fewer if the store holds fewer. As
            // with a real member, both the bot's GuildId and the guild's Members are set.
            foreach (var bot in db.All<GuildBot>().Where(b => b.GuildId == "").Take(5))
            {
                (bot.GuildId, bot.Job) = (empire, 1);
                guild.Members.Add(bot.Id);
            }
            (guild.Level, guild.Medals, guild.Contribution, guild.Gem) = (3, 6000, 4200, 130);
            guild.SetTechLevel(1, 2);
            guild.SetTechLevel(5, 2);
            var vault = GuildVault.Of(db, empire);
            vault.Stock[8001] = 3;
            vault.Stock[8002] = 1;
            // Fetched as a GuildBot, so index 1 must hold one of the bots enrolled above, behind
            // the member who was there first.
            var first = db.Get<GuildBot>(guild.Members[1]);
            // Makes three gifts that differ visibly: ids 500, 501 and 502, Gem 10, 20 and 30, and
            // expiries 7200, 10800 and 14400 past the server's Now, so none has run out when the
            // shop opens.
            for (int i = 0; i < 3; i++)
                vault.Gifts.Add(
                    new GuildGift
                    {
                        Id = 500 + i,
                        SenderId = first.Id,
                        SenderName = first.Nickname,
                        SenderHead = first.Head,
                        SenderExp = first.Exp,
                        SenderJob = 1,
                        Gem = 10 * (i + 1),
                        Count = 5,
                        Expiry = game.Server.Context.Now + 3600 * (i + 2),
                    }
                );
        });
        game.OnServer((db, player) => GuildMember.Of(db, player.Id).GuildContribution = 320);
        game.Restart();
        // The manager is read again after the restart instead of trusting the reference taken
        // before it.
        manager = VZGuildManager.instance;
        manager.GetGuildMembers(empire);
        game.Until(() => !manager.isLocked);

        var window = EmpireAndRankUI.instance!;
        window.Init(EmpireAndRankUI.Page.EmpireShop);
        game.Settle();
        game.Run(0.5);
        studio.Shoot("treasury-shop");

        // Grid children without an EmpireGiftCard yield null, so First skips them and stops at the
        // first real gift.
        var gift = game.Find("EmpireShop/List/Grid")
            .Children.Select(c => c.Get<EmpireGiftCard>())
            .First(c => c != null)!;
        game.Click(gift.Object.FindChild("Card")!);
        // The status changes once the gift has been claimed, so waiting for it keeps the picture
        // from showing the unclaimed card.
        game.Until(() => gift.mCurStatus == EmpireGiftCard.CurStatus.alreadyGet);
        game.Run(0.5);
        studio.Shoot("treasury-gift");
        game.Click("GiftDetail/Normal/Receivers");
        game.Settle();
        game.Run(0.5);
        studio.Shoot("treasury-gift-receivers");
        GiftDetail.instance!.CloseUI();
        game.Settle();

        game.Click("EmpireShop/Donate");
        game.Settle();
        game.Run(0.5);
        studio.Shoot("treasury-donate");
        EmpireShopDonate.instance!.CloseUI();
        game.Settle();

        window.Init(EmpireAndRankUI.Page.EmpireTeck);
        game.Settle();
        game.Run(0.5);
        studio.Shoot("treasury-technology");
        window.CloseUI();
        game.Settle();

        EmpireLeaderGift.instance!.Init();
        game.Settle();
        game.Run(0.5);
        studio.Shoot("treasury-chests");
        // Gift0 is the first chest in the grid, and its send button opens the choice of members.
        var chest = game.Find("EmpireLeaderGift/Grid/Gift0").Get<EmpireLeaderGiftCard>()!;
        game.Click(chest.btnSend.Object);
        game.Settle();
        game.Run(0.5);
        studio.Shoot("treasury-chest-members");
    }
}
