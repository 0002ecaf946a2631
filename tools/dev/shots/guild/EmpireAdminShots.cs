/*
 * Founds an empire through the editor and walks one session through its administration, from the
 * badge chooser to the leader packages. Client clicks alternate with direct writes to the server's
 * store, which supply what play would take long to earn: a second member and enough stars. The
 * order matters, since the member menu, the level-up and the gifts all need the empire founded
 * first.
 */
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>The empire editor, founding and editing, its badge chooser, the invitation page, a member's menu for a Caesar and his leader packages.</summary>
internal static class EmpireAdminShots
{
    [Shots("empire-admin")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.OnServer((_, player) => player.CastleRepaired = true);
        // Exactly the founding price is added, read from the settings so that the script follows a
        // changed cost.
        game.GiveGold(GameSettingAssets.GetEmpireCreateCost());
        game.OpenCreateTab();
        game.Type(GameSession.EmpireEditor + "Name/Input", "Sons of Neptune");
        game.Type(GameSession.EmpireEditor + "Slogan/Input", "Raids every evening, troops for all.");
        game.Run(0.5);
        studio.Shoot("empire-create");
        game.Click(GameSession.EmpireEditor + "Badge/Choose");
        game.Run(0.3);
        studio.Shoot("empire-badges");
        game.Click("EditEmpire/BannerSelector/ES41");
        // The click is passed in as an action, so the helper itself triggers the founding that it
        // waits for.
        game.AwaitGuild("the founding", () => game.Click("EditEmpire/BtnsCreate/Create"));

        string bot = "";
        // Membership is held on both sides, so the bot's GuildId and the guild's Members are
        // written in one transaction. The bot's id is carried out through the captured variable
        // for the member menu.
        game.Server.Context.Store.Transact(db =>
        {
            var member = db.All<GuildBot>().First(b => b.GuildId == "");
            (member.GuildId, member.Job, member.LastSeen, bot) = (
                VZPlayerManager.Me.MyEmpire.UnionID!,
                2,
                db.Get<Player>(VZPlayerManager.Me.GUID).SeenAt,
                member.Id
            );
            db.Get<Vantor.Server.Guild>(VZPlayerManager.Me.MyEmpire.UnionID!).Members.Add(member.Id);
        });
        game.OpenMemberMenu(bot);
        studio.Shoot("empire-member-menu");
        game.OpenEditor();
        game.Run(0.5);
        studio.Shoot("empire-edit");
        game.Click(GameSession.EmpireEditor + "Members/Invite");
        game.Until(() => EmpireAndRankUI.Existing?.CurrentPage == EmpireAndRankUI.Page.InvitePlayer);
        game.Settle();
        game.Run(0.5);
        studio.Shoot("empire-invite");
        game.Click("EmpireAndRankUIRoot/Frame/Back");
        game.Until(() => WyxUIBase.IsOpenedUI(EditEmpire.Existing));

        game.Server.Context.Store.Transact(db =>
            db.Get<Vantor.Server.Guild>(VZPlayerManager.Me.MyEmpire.UnionID!).Stars = 250
        );
        // The stars were changed only in the store, so the editor is opened, closed and opened
        // again before its picture is taken.
        game.OpenEditor().CloseUI();
        game.Run(0.3);
        game.OpenEditor();
        game.Run(0.5);
        studio.Shoot("empire-edit-stars");
        game.Click(GameSession.EmpireEditor + "Level/LevelUp");
        game.Run(0.5);
        studio.Shoot("empire-levelup-prompt");
        game.Click("9-ConfirmUseStar/Btn-UseStar");
        // The new level and the end of the processing mask are both awaited, as a mask still up
        // would cover the next window.
        game.Until(() => VZPlayerManager.Me.MyEmpire.Level == 2 && !ProcessingMask.IsActive);
        game.Run(0.5);
        game.OpenMyEmpire();
        game.Click("EmpireDetialObjects/Btn-LeaderGift");
        game.Until(() => EmpireLeaderGift.Existing?.grid.Children.Count > 0);
        game.Run(0.5);
        studio.Shoot("empire-leader-gift");
    }
}
