using Quorvane.Replay;
using Vantor.Guild;
using Vantor.Server;
using Vantor.Social;

namespace Vantor.Playtest;

// How each kind of battle is set up and set out on, and where each viewer finds its replay.
public sealed partial class ReplayTrial
{
    private const string ChallengeButton =
        "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-Challenge";
    private const string Friends = "Friend/Panel/List/Grid/Friend";
    private const string PracticeButton = "Friend/PopVisit/PopupMenu/Menu/Buttons/11";
    private const string EmpireGuild = "Iron Legion";
    private const int EmpireTown = 6;
    private const int EmpireFightHour = 13;
    private const int EmpireClosedHour = 22;
    private const int Honour = 3500;
    private const int ChallengedHonour = 90_000;
    private const int Diamonds = 100_000;

    /// <summary>How long after a defence a paid revenge is offered.</summary>
    private const int PaidRevengeWindow = 86400;

    /// <summary>The raid on the raider that the revenges avenge.</summary>
    private readonly string? _avenged;

    /// <summary>The victim raids the raider first, with a footman given up at once, so that the raider has something to avenge.</summary>
    private string FirstBlood()
    {
        Register(Raider);
        Realm.Clock.Advance(TimeSpan.FromSeconds(600));
        using GameSession game = Enter(Realm, Victim);
        game.OnServer((_, player) => player.Army.Storage[QVUtility.TID_C2S(QVObjectID.AID_Footman)] = 1);
        game.Restart();
        game.StartRaid();
        game.Deploy(QVObjectID.AID_Footman, 0, 20);
        game.Run(1);
        game.FinishRaid(giveUp: true);
        string battle = VZPlayerManager.instance.battleData.BattleID!;
        game.ReturnHome();
        return battle;
    }

    /// <summary>Gives both sides what their kind of battle asks of them, before the forces are drawn.</summary>
    private void Prepare()
    {
        string? victim = _victim;
        switch (Kind)
        {
            case Battle.SuperRevenge or Battle.Challenge:
                Game.OnServer(
                    (db, player) =>
                    {
                        (player.AchievePoint, player.Gem) = (Honour, Diamonds);
                        if (victim != null)
                            db.Get<Player>(victim).AchievePoint = Kind == Battle.Challenge ? ChallengedHonour : Honour;
                    }
                );
                break;
            case Battle.Practice:
                Game.OnServer(
                    (db, player) =>
                    {
                        db.GetOrAdd<FriendList>(player.Id).Friends.Add(victim!);
                        db.GetOrAdd<FriendList>(victim!).Friends.Add(player.Id);
                    }
                );
                break;
            case Battle.Empire:
                Game.GrantTown(EmpireTown);
                JoinTheWar(Game);
                Game.AtHour(EmpireFightHour, days: 1);
                break;
        }
    }

    /// <summary>Sets out on the battle as a player does, and waits for the village to fight.</summary>
    private void Launch(int townLevel)
    {
        switch (Kind)
        {
            case Battle.Raid:
                Game.StartRaid(townLevel, seed: _number);
                // What is left of a village that was skipped must not leak into the next.
                if (AgainstRival && _dice.Next(2) == 0)
                {
                    Game.Run(1);
                    string skipped = VZPlayerManager.instance.Opponent.GUID;
                    Game.Raid.FindOpponent();
                    Game.Until(() => VZPlayerManager.instance.Opponent.GUID != skipped);
                    Game.AwaitOpponent();
                }
                break;
            case Battle.Revenge:
                SetOut(() => Game.Click(LogCard(Game, GameSession.DefencesTab, _avenged!).FindChild("Revenge")!));
                break;
            case Battle.SuperRevenge:
                // The player menu's button for it is hidden, so its action is called as the button would.
                LogCard(Game, GameSession.DefencesTab, _avenged!);
                Record avenged = Manager.Instance.GetRecord(_avenged!)!;
                SetOut(() => PaidBattleStart.SuperRevenge(avenged.PlayerId, avenged.Id));
                break;
            case Battle.Challenge:
                Game.OpenChooser();
                Game.Click(ChallengeButton);
                Game.Run(0.5);
                Game.Settle();
                List<PlayerTopCardUI> rows = ChallengeBattleUI.instance!.Object.GetAllInChildren<PlayerTopCardUI>();
                PlayerTopCardUI row =
                    _victim != null ? rows.Single(card => card.mData!.UID == _victim) : RankedRivalRow(rows);
                SetOut(() => Game.Click(row.Object.FindChild("Challenge")!));
                break;
            case Battle.Practice:
                Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
                Game.Until(() => VZPlayerManager.instance.FriendData != null && Game.Find(Friends).ActiveSelf);
                Game.Click(Friends);
                SetOut(() => Game.Click(PracticeButton));
                break;
            case Battle.Empire:
                Game.OpenEmpireWar();
                Game.ShowEmpireSide(1);
                // Castles in random order, until one's ring takes the tap.
                EWCity[] open =
                [
                    .. EWCityManager
                        .instance!.mCityList.Where(city => city.mCityData.beAttacked < 0 && city.mCityData.lostStar < 3)
                        .OrderBy(_ => _dice.Next()),
                ];
                const string Attack = GameSession.EmpireWarMap + "Rings/Ring/Attack/Button";
                foreach (
                    EWCity castle in open.Where(city =>
                        Reaches(UIPointer.Pick(Driver.ScreenPoint(city.Object)).Object, city.Object)
                    )
                )
                {
                    Game.Click(castle.Object);
                    Game.Run(0.3);
                    if (EWCityManager.instance!.mSelectedCity != castle || SceneObject.Find(Attack) is not { } attack)
                        continue;
                    // The map's own buttons lie over the ring of a castle at its edge; a second tap closes it.
                    if (!Reaches(UIPointer.Pick(Driver.ScreenPoint(attack)).Object, attack.Parent!))
                    {
                        Game.Click(castle.Object);
                        Game.Run(0.3);
                        continue;
                    }
                    Game.Click(attack);
                    for (int wait = 0; wait < 8 && !WyxUIBase.IsOpenedUI(Game.Dialog); wait++)
                        Game.Run(0.25);
                    if (WyxUIBase.IsOpenedUI(Game.Dialog))
                        break;
                }
                SetOut(() => { });
                break;
        }
    }

    /// <summary>One of the ranking's rivals, whom nobody plays, among the rows in sight.</summary>
    private PlayerTopCardUI RankedRivalRow(List<PlayerTopCardUI> rows)
    {
        HashSet<string> rivals = [];
        Game.Server.Context.Store.Transact(db => rivals = [.. Roster.Of(db, Game.Server.Context.Content).Ids]);
        PlayerTopCardUI[] ranked =
        [
            .. rows.Where(card =>
                rivals.Contains(card.mData!.UID)
                && card.Object.FindChild("Challenge") is { ActiveSelf: true } button
                && Reaches(UIPointer.Pick(Driver.ScreenPoint(button)).Object, button)
            ),
        ];
        return ranked[_dice.Next(ranked.Length)];
    }

    private void SetOut(Action click)
    {
        click();
        // Each question waits for the one before it to have closed.
        for (int quiet = 0; quiet < 8 && VZSceneManager.Active is not VZBattleSceneManager; )
        {
            Game.Run(0.25);
            if (!WyxUIBase.IsOpenedUI(Game.Dialog))
            {
                quiet++;
                continue;
            }
            Game.AnswerDialog(true);
            quiet = 0;
        }
        try
        {
            Game.AwaitOpponent();
        }
        // A refusal is told in a tip.
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"No battle: {string.Join(" / ", QVGlobal.instance.popupTips.Lines)}", timeout);
        }
    }

    /// <summary>Comes back when the day's war has closed.</summary>
    private void AfterTheWar()
    {
        Game.AtHour(EmpireClosedHour);
        Game.Restart();
    }

    /// <summary>Makes the player a member of a guild at war. The village is loaded again.</summary>
    public static void JoinTheWar(GameSession game)
    {
        game.JoinSeededGuild(EmpireGuild);
        game.Server.Context.TimedActs = true;
        game.Restart();
    }

    private static bool Reaches(SceneObject? hit, SceneObject target)
    {
        for (; hit != null; hit = hit.Parent)
            if (hit == target)
                return true;
        return false;
    }

    /// <summary>Opens the replay where <paramref name="viewer"/> finds it: in the own log, the war's, or on a card shared in the chat.</summary>
    public static void OpenAs(GameSession game, string viewer, Battle kind, string battleId)
    {
        if (kind == Battle.Empire)
        {
            if (!EWCityManager.instance.Alive())
                game.OpenEmpireWar();
            EWCityManager map = EWCityManager.instance!;
            // After its day a war is found among the past ones.
            if (map.mEmpireWarData.mCurrentStep == EmpireWarStep.CloseMode)
            {
                EWHistoryUI wars = map.Object.GetInChildren<EWHistoryUI>()!;
                game.Click(GameSession.EmpireWarMap + "AnchorBR/BtnHistory");
                game.Until(() => !ProcessingMask.IsActive && !wars.isCurrent, what: "the past wars");
                game.Click(GameSession.EmpireWarMap + "HistoryUI/History/Detail");
            }
            else
                game.Click(GameSession.EmpireWarMap + "AnchorBR/BtnLog");
            game.Click(WarLogCard(game, map, battleId).FindChild("Replay")!);
        }
        else if (viewer == Stranger)
        {
            BattleRecord stored = null!;
            game.Server.Context.Store.Transact(db => stored = db.Get<BattleRecord>(battleId));
            ChatReplay.Shared(Config.IntVersion, stored.IsNpc, battleId, stored.DefenderName);
        }
        else
            game.Click(
                LogCard(game, viewer == Raider ? GameSession.AttacksTab : GameSession.DefencesTab, battleId)
                    .FindChild("Replay")!
            );
        game.Until(() => VZSceneManager.Active is VZReplaySceneManager && !QVGameManager.instance.isLock);
    }

    /// <summary>The card of a raid in the war's log, which is read page by page.</summary>
    private static SceneObject WarLogCard(GameSession game, EWCityManager map, string battleId)
    {
        for (; ; )
        {
            game.Until(
                () =>
                    map.Object.GetInChildren<EWDetailUI>() is { } log
                    && WyxUIBase.IsOpenedUI(log)
                    && !ProcessingMask.IsActive
                    && !CardCreator.IsRunning(),
                what: "the war's log"
            );
            game.Settle();
            EWDetailUI shown = map.Object.GetInChildren<EWDetailUI>()!;
            // The well stays where the list is seen; the list's own object moves as it scrolls.
            Vector2 list = Driver.ScreenPoint(shown.Object.FindChild("Well")!);
            if (
                map.Object.GetAllInChildren<EWBattleLogCardUI>().SingleOrDefault(it => it.Log.battle_id == battleId) is
                { } card
            )
            {
                // Scrolled into sight, as a player would.
                SceneObject replay = card.Object.FindChild("Replay")!;
                for (int i = 0; i < 400 && !Reaches(UIPointer.Pick(Driver.ScreenPoint(replay)).Object, replay); i++)
                {
                    // Screen points count upwards, and the later raids lie below. A notch is about a card, where a
                    // bigger turn can carry a card from below the view to above it and back for ever.
                    game.Scroll(list, Driver.ScreenPoint(replay).Y < list.Y ? -1 : 1);
                    game.Until(() => !shown.mRoot.IsMoving, what: "the log to come to rest");
                }
                game.Run(0.5);
                return card.Object;
            }
            for (int i = 0; i < 100 && shown.mRoot.Progress.Y < 0.999f; i++)
            {
                game.Scroll(list, -40);
                game.Run(0.2);
            }
            game.Run(1);
            LoadMoreBar more =
                shown.mCards.GetInChildren<LoadMoreBar>()
                ?? throw new InvalidOperationException($"Raid {battleId} is not in the war's log.");
            game.Click(more.Object);
            game.Run(0.5);
        }
    }

    private static SceneObject LogCard(GameSession game, string tab, string battleId)
    {
        // A victim is told of his defences first.
        game.ReadTheNews();
        if (VZGameManager.instance.FastLogUI.ActiveSelf)
            game.Click("FastLog/Close");
        return game.OpenLog(tab).Single(card => card.Get<BattleLogCardUI>()?.BattleId == battleId);
    }
}
