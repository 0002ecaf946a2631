using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>The chat window: each tab, the player menu, the settings, a report, the ban dialog and the emoji board.</summary>
internal static class ChatShots
{
    [Shots("chat")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        GiveChatLevel(game);
        Connect(game);
        game.Run(1);
        studio.Shoot("chat-closed");

        game.Click(ChatPaths.Toggle);
        game.Run(1.1);
        studio.Shoot("chat-guild");
        game.Click(ChatPaths.Main + "BtnGlobal");
        game.Run(1.5);
        studio.Shoot("chat-world");
        // What players type: a flag, a skin tone, a family, a lone skin tone and Arabic, each drawn whole.
        game.Type(ChatPaths.Main + "MText/Input", "Salut 🇫🇷 👍🏽 👨\u200D👩\u200D👧 🏽 مرحبا");
        game.Click(ChatPaths.Send);
        game.Run(1.5);
        studio.Shoot("chat-world-typed");
        // A request to be taken into a guild, as the join item posts it.
        game.OnServer(
            (db, player) => game.Server.Context.Service<Server.ChatService>().WorldRoom.PostCallUp(db, player, null)
        );
        game.Run(1.5);
        studio.Shoot("chat-world-ask");

        var chat = VZChatManager.instance!;
        var resident = chat.Ring(VZChatManager.ChatType.Global)
            .Live()
            .Select(entry => entry.mb)
            .OfType<MsgBase>()
            .Last(card => card.PlayerId != VZPlayerManager.Me.GUID);
        game.Click(resident.Object);
        game.Run(0.3);
        studio.Shoot("chat-menu");
        game.Click(ChatPaths.Menu + "8");
        game.Run(1.1);
        studio.Shoot("chat-report");
        // A reason of his own: the dialog grows to make room for it.
        game.Click("ChatUtilDialog/Panel/Reasons/" + ChatUtilDialog.Other);
        game.Run(0.5);
        studio.Shoot("chat-report-other");
        game.Click("ChatUtilDialog/Frame/Close");
        game.Run(1.1);

        // One muted player, another than the one whispered to below, so that the settings show his row.
        var muted = chat.Ring(VZChatManager.ChatType.Global)
            .Live()
            .Select(entry => entry.mb)
            .OfType<MsgBase>()
            .First(card => card.PlayerId != VZPlayerManager.Me.GUID && card.PlayerId != resident.PlayerId);
        chat.AddFilterPlayer(muted.PlayerId, muted.PlayerName);
        game.Click(ChatPaths.Main + "BtnConfig");
        game.Run(1.1);
        studio.Shoot("chat-settings");
        game.Click("ChatUtilDialog/Frame/Close");
        game.Run(1.1);

        if (UIEmoji.GlobalState == UIEmoji.State.Available)
        {
            game.Click(ChatPaths.Main + "MText/BtnEmoji");
            game.Run(0.5);
            studio.Shoot("chat-emoji");
            game.Click(ChatPaths.Main + "MText/BtnEmoji");
        }

        game.Server.Context.TimedActs = true;
        game.Click(ChatPaths.Main + "BtnPrivate");
        WyxUIUtility.FilterAndSendPrivateMessage(resident.PlayerId, resident.PlayerName, "Good raid yesterday!");
        game.Run(1.5);
        studio.Shoot("chat-private");
        game.Click(ChatPaths.Main + "BtnForce");
        game.Run(0.5);
        studio.Shoot("chat-force");

        game.Click(ChatPaths.Main + "BtnGlobal");
        game.Server.Context.Store.Transact(db =>
            db.GetOrAdd<Server.ChatState>(VZPlayerManager.Me.GUID).BannedUntil = game.Server.Context.Now + 3000
        );
        VZPlayerManager.Me.IndicteeLimit = (int)QVGlobal.ServerTimeStamp + 3000;
        game.Type(ChatPaths.Main + "MText/Input", "hello");
        game.Click(ChatPaths.Send);
        game.Run(1.5);
        studio.Shoot("chat-banned");
    }

    /// <summary>A member's chat: the guild's room with its level, a raid shared to it, and the force's kept lines.</summary>
    [Shots("chat")]
    private static void Member(Studio studio)
    {
        using var game = studio.Play();
        GiveChatLevel(game);
        game.SetUpVillage((QVObjectID.BID_TownCenter, 6, 10, 10));
        Connect(game);
        // Another player's invitation, as the server tells of it when its mail is in.
        game.OnServer(
            (db, player) =>
            {
                var call = new Server.Call(game.Server.Context, db, new Server.Args([]), null);
                var guild = Server.GuildWorld.Of(call).All(call).First(guild => guild.Name == "Iron Legion");
                var sender = new Server.Player { Id = "marcus", Nickname = "Marcus" };
                game.Server.Context.Service<Server.ChatService>().GuildRooms.TellInvited(db, player.Id, sender, guild);
            }
        );
        game.Run(0.6);
        studio.Shoot("chat-invited");
        game.JoinSeededGuild("Iron Legion");
        Connect(game);

        game.GiveArmy((QVObjectID.AID_Footman, 40));
        game.StartRaid(townLevel: 1, seed: 1);
        game.Deploy(QVObjectID.AID_Footman, x: 1, y: 22, count: 40);
        game.AwaitResult();
        game.ClickReturnHome();
        var cards = game.OpenLog(GameSession.AttacksTab);
        game.Click(cards[0].GetAllInChildren<ThemeButton>().First(button => button.Object.Name == "Share").Object);
        game.Run(0.5);
        game.Type("ShareLogUI/Message", "Easy pickings!");
        studio.Shoot("chat-share");
        game.Click("ShareLogUI/Empire");
        game.Run(1);
        game.GoBack();
        game.Run(0.5);

        game.Click(ChatPaths.Toggle);
        game.Click(ChatPaths.Main + "BtnUnion");
        game.Run(1.5);
        studio.Shoot("chat-guild-member");
        game.Click(ChatPaths.Toggle);
        game.Run(0.5);

        game.EnterForceWar();
        game.Until(
            () => VZChatManager.instance!.Ring(VZChatManager.ChatType.Force).Count > 0,
            what: "the force's lines"
        );
        game.Restart();
        game.Click(ChatPaths.Toggle);
        game.Click(ChatPaths.Main + "BtnForce");
        game.Run(1.5);
        studio.Shoot("chat-force-member");
    }

    private static void GiveChatLevel(GameSession game)
    {
        var exp = Enumerable
            .Range(0, 1_000_000)
            .First(exp => QVUtility.PlayerExp2Level(exp) >= VZChatManager.ChatLevel);
        game.OnServer((_, player) => player.Exp = exp);
    }

    /// <summary>Logs in again, so that the chat link opens with what the server has set.</summary>
    private static void Connect(GameSession game)
    {
        game.Restart();
        game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
    }
}
