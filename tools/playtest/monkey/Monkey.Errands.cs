using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Playtest;

// What makes a run go far: a player with something to show, and a start of each round deep in some screen.
public sealed partial class Monkey
{
    private const string Chooser = "AnchorButtomLeft/Mode";
    private const string Logs = "AnchorButtomLeft/Log";
    private const string Castle = "9-ViewEmpire";
    private const string Chat = "ChatRoot/PnlNml/1BtnToggle";
    private const string Send = "ChatRoot/M+PnlAdv/BtnSend";

    /// <summary>A step that runs the head task's guide and clicks wherever its arrow points, a few times over.</summary>
    private static readonly object FollowTheArrow = new();

    /// <summary>A step that types a phrase into whatever field is on offer.</summary>
    private static readonly object TypeSomething = new();

    private const int ArrowSteps = 8;

    /// <summary>Each step is a kind of building or a part of a control's path. A step that is not on offer is skipped.</summary>
    // csharpier-ignore
    private static readonly object[][] Errands =
    [
        [Chooser, "Btn-Start"],
        [FollowTheArrow],
        [BID_Barracks, "8-Train"],
        [Logs, GameSession.AttacksTab, "/Replay"],
        ["/EditMode", "/Match"],
        [Chooser, "StageCard", "btnStart"],
        ["AnchorButtomRight/Option", "Menu/Language", "/Languages/"],
        [Logs, GameSession.AttacksTab, "/Visit"],
        [BID_Laboratory, "7-Research"],
        ["AnchorButtomRight/Build", "6-Grid-Grid", "MenuIems/"],
        [Logs, GameSession.DefencesTab, "/Revenge"],
        [BID_Wall, "1-SelectVol"],
        [BID_TownCenter, "3-Upgrade", "BtnUpgrade", "2-Hasten"],
        ["AnchorButtomRight/Option", "Menu/GiftCode"],
        [Logs, GameSession.DefencesTab, "/Replay"],
        ["AnchorButtomRight/Bag", "2-bag-items/", "Buttons/"],
        [BID_Shrine, "6-Call", "Heroes/Grid/"],
        ["Grid/Fortune", "Main/Grid/", "Buttons/1-Open"],
        ["AnchorButtomRight/Bag", "3-btnItemLevelUp", "0-tab-enhance", "enhance-uis/Items/"],
        ["AnchorButtomRight/Bag", "5-btnMuseum", "Filters/Equip", "Collectors"],
        ["AnchorButtomRight/Bag", "3-btnItemLevelUp", "2-tab-decompose", "decompose-uis/Items/"],
        ["/Grid/Tiles", "Rows/Row"],
        ["/Grid/DailyTask", "Menu/Items/", "Main/Boxes/", "Main/Leaderboard"],
        ["/Grid/DailyTask", "Items/Discount", "Card/Go"],
        ["/Grid/Welfare", "List/Grid/", "Button/Op"],
        ["/Grid/Welfare", "List/Grid/", "Month/Grid/", "Card/Shop"],
        ["/Grid/Friends", "Friend/Panel/Add", "List/Grid/"],
        [DID_Ship, "SellCenter", "SellCenterUI/Normal/List/Grid/"],
        [DID_Ship, "SellHome", "SellHomeUI/Normal/Shelves/", "Choices/Grid/", "Context/Sell"],
        ["/Grid/Monopoly", "/Slide", "Slide/Red", "Slide/Ranking"],
        [BID_EmpireCastle, Castle, "JoinEmpire3", "ClipPanel-JoinEmpire/Grid/", "7-Btn-JoinOrEditOrLeave"],
        [BID_EmpireCastle, Castle, "CreateEmpire3", "Editor/Name/Input", TypeSomething, "BtnsCreate/Create"],
        [BID_EmpireCastle, Castle, "SearchEmpire3", "SearchEmpiresRoot/Input", TypeSomething, "SearchEmpiresRoot/Search"],
        [BID_EmpireCastle, Castle, "TabsJoined/MyEmpire", "Members/Grid/", "PopupMenu/Menu/Buttons/"],
        [BID_EmpireCastle, Castle, "TabsJoined/EmpireShop", "EmpireShop/Donate", "EmpireShopDonate/Choice", "EmpireShopDonate/Donate"],
        [BID_EmpireCastle, Castle, "TabsJoined/EmpireShop", "EmpireShop/List/Grid/", "Card/"],
        [BID_EmpireCastle, Castle, "TabsJoined/EmpireTeck", "EmpireTeck/Cards/", "EmpireTeck/Panel/LevelUp"],
        [BID_EmpireCastle, Castle, "TabsJoined/EmpireTask", "EmpireTask/Grid/", "EmpireTask/Grid/"],
        [Chat, "1MainRoot/BtnUnion", "MText/Input", TypeSomething, Send, "Messages/Union/"],
        [Chat, "1MainRoot/BtnGlobal", "MText/Input", TypeSomething, Send],
        [Chat, "1MainRoot/BtnGlobal", "Messages/Global/MsgGlobal", "PopupMenu/Menu/Buttons/", "MText/Input", TypeSomething, Send],
        [Chat, "1MainRoot/BtnPrivate", "Messages/", "MText/Input", TypeSomething, Send],
        [Chooser, "Table/Btn-World", "CityWarRoot/", "CityWarRoot/", "CityWarRoot/"],
        [Chooser, "Table/Btn-EmpireWar", "EWRoot/", "EWRoot/", "EWRoot/"],
        [Chooser, "Table/Btn-ForceWar", "ForceChoice/Force", "FlagPart/Map/Cities/", "CityWar2Root/"],
        [Chooser, "Table/Btn-Colosseo", "FALeaderboard/Panel/Btn-ReadyOrRefresh", "Btn-Attack", "PvPArrangeUI/Panel/Btn-Go"],
        [Chooser, "Table/Btn-Boss", "WantedCard/Card/Attack"],
        [Chooser, "Table/Btn-League", "LeagueInfo/", "LeagueInfo/"],
        [Chooser, "Table/Btn-Challenge", "Challenge", "Challenge"],
        ["/Grid/Friends", "List/Grid/Friend", "PopVisit/PopupMenu/Menu/Buttons/", "SendGift"],
        ["/Grid/Friends", "List/Grid/Invite/Input", TypeSomething, "Invite/Submit", "List/Grid/Request/"],
        [DID_Ship, "SellHome", "SellHomeUI/Normal/Shelves/", "SellHomeUI/"],
        ["AnchorButtomLeft/Achievement", "TabsAchievement/", "List/Cards/", "Claim"],
        ["AnchorButtomLeft/TaskBubble/Touch", "TaskBriefBoxUI/", FollowTheArrow],
        [],
    ];

    private const int GrandTown = 9;
    private const int RaidedAfterDays = 8;

    private int _nextErrand;

    /// <summary>A new player, a middling town or a grand one. The towns have heroes, items and an enemy.</summary>
    private void Equip(int seed)
    {
        _game.OnServer<Raiding>(raiding => raiding.RivalSeed = seed);
        if (seed % 3 == 0)
            return;
        int level = seed % 3 == 1 ? 4 : GrandTown;
        _game.GrantTown(level);
        // The ship opens the market and the stall.
        _game.OnServer(
            (db, player) =>
            {
                var village = new Vantor.Server.Village(db, player.Id);
                int next = village.Records().Max(record => (int)record["build_id"]!) + 1;
                village.Put(BuildingRecord.Create(next, (int)DID_Ship, 1, 39, 39, _realm.Server.Context.Now));
            }
        );
        _game.Restart();
        _game.GiveHeroes(2, HID_Centurion, HID_Zeus, HID_Panda);
        _game.OnServer(
            (_, player) =>
            {
                (player.Gold, player.Food) = (VZPlayerManager.Me.GetGold(), VZPlayerManager.Me.GetFood());
                (player.Gem, player.EventScore, player.TownLevel) = (seed % 4 == 0 ? 600 : 100_000, 5_000, level);
                // Past a newcomer's quiet days, so that residents raid the town while the game is closed.
                (player.CreatedAt, player.ShieldEndTime) = (_realm.Server.Context.Now - RaidedAfterDays * 86_400, 0);
                // Enough honour for the challenges.
                if (level == GrandTown)
                    player.AchievePoint = 3_200;
            }
        );
        // The middling town finds or founds its guild by errands; the grand one has stood in one for a day.
        _game.OnServer((_, player) => player.CastleRepaired = true);
        if (level == GrandTown)
        {
            _game.JoinSeededGuild("Iron Legion");
            _game.OnServer(
                (db, player) =>
                {
                    player.GuildJob = GuildRules.Member;
                    GuildMember.Of(db, player.Id).GuildJoinedAt = _realm.Server.Context.Now - 86_400;
                }
            );
        }
        _game.GiveItems([
            (ItemCodes.RenameCard, 5),
            ("4010001", 6),
            ("1030011", 2),
            .. ItemCodes.SpeedUps.Select(code => (code, 20)),
            ("1030012", 1),
            ("1000013", 1),
            ("2010001", 10),
            ("3020002", 25),
        ]);
        _game.Dispose();

        _realm.Clock.Advance(TimeSpan.FromHours(1));
        _game = _realm.Enter("enemy");
        _game.GiveArmy((AID_Footman, 20));
        _game.StartRaid(level);
        _game.Deploy(AID_Footman, 0, 20, count: 20);
        _game.Run(10);
        _game.FinishRaid(giveUp: true);
        // The town's player comes back after a day away, to the raids that residents made meanwhile.
        _realm.Server.Context.Raids = true;
        _realm.Clock.Advance(TimeSpan.FromDays(1));
    }

    /// <summary>Training takes longer than a monkey's patience, so empty camps are filled for it.</summary>
    private void Resupply()
    {
        if (VZPlayerManager.instance.mArmyData.storageList.Count == 0 && !OneIn(4))
        {
            for (int kinds = 0; kinds < 4; kinds++)
                _game.GiveArmy((PlayerData.FirstSoldier + _random.Next(PlayerData.SoldierKinds), _random.Next(1, 9)));
            _game.GiveArmy((PlayerData.FirstMagic + _random.Next(PlayerData.MagicKinds), 1));
        }
        if (OneIn(10))
            _game.PostMail(
                new Mail { Resources = { [Kinds.GoldGift] = 5000 }, Items = { [ItemCodes.Iron] = 2 } },
                GameSession.Invitation("Livia", "Legion")
            );
    }

    /// <summary>Takes the steps of the next errand, as many as the round has inputs left.</summary>
    private void StartErrand(int end)
    {
        foreach (object step in Errands[_nextErrand++ % Errands.Length])
        {
            if (Inputs == end)
                break;
            if (step == FollowTheArrow)
                FollowArrow();
            else if (step == TypeSomething)
                Type();
            else if (step is QVObjectID kind && _game.Home.GetBuilding(kind) is { Count: > 0 } buildings)
                Touch(Any(buildings));
            else if (step is string part && AnyControl(part) is { } control)
                Click(control);
            else
                continue;
            Inputs++;
            _game.Run(0.6);
        }
        while (WyxUIBase.IsOpenedUI(_game.Dialog) && !OneIn(8))
        {
            _game.AnswerDialog(true);
            _game.Run(0.3);
        }
    }

    private void FollowArrow()
    {
        TaskGuide.Run(RuntimeTask.HeadTask?.Guide);
        for (int step = 0; step < ArrowSteps; step++)
        {
            _game.Run(0.6);
            if (TaskGuide.Target is not { } target)
                return;
            Click(target);
        }
    }
}
