/*
 * Takes a battle from its chosen kind to a loaded opponent. GoToBattleMode branches on the battle
 * type: some kinds load at once, others send a request and go on when its answer comes. A search
 * that succeeds enters at OnOpponentSearched, which asks for the role; OnOpponentReply then
 * receives the role and, for raids and city battles, the village that the role handler asked for.
 * Modes.isLock and Modes.EndSwitch are shared by these paths, so a new branch must settle both on
 * success and on failure.
 */
using Quorvane.Replay;
using static Vantor.Core.GameMode;
using BattleType = Vantor.Core.QVGameManager.BattleType;

namespace Vantor.Core;

/// <summary>Loading a battle: first who the opponent is, then their role, then their village.</summary>
public sealed class BattleLoading(QVGameManager game)
{
    private const int RaidRole = 1;
    private const int FriendRole = 2;
    private const int SearchesKept = 10;

    private readonly Queue<string> _searchedOpponents = new();

    /// <summary>The last opponents the raid search found, oldest first.</summary>
    public IReadOnlyCollection<string> SearchedOpponents => _searchedOpponents;

    public void OnOpponentSearched(string opUID)
    {
        RememberSearched(opUID);
        GetOpppnentRoleData(false, RaidRole);
    }

    /// <summary>
    /// Repeats are kept as separate entries. With ten held, an eleventh uid pushes out the oldest.
    /// </summary>
    internal void RememberSearched(string uid)
    {
        _searchedOpponents.Enqueue(uid);
        while (_searchedOpponents.Count > SearchesKept)
            _searchedOpponents.Dequeue();
    }

    /// <summary>
    /// Only FriendRole makes the first argument true; RaidRole or any other number gives false. The
    /// answer is handled in OnOpponentRole.
    /// </summary>
    public void GetOpppnentRoleData(bool isCityWar, int mode) => _ = new EvtGetRoleVar(mode == FriendRole, isCityWar);

    public void GetOpponentMatchMapData() => RequestOpponentVillage(EvtGetAllBuildData.LayoutType.Match);

    public void GetOpponentCWMapData() => RequestOpponentVillage(EvtGetAllBuildData.LayoutType.CityWar);

    /// <summary>Gives up the opponent on show; the reply goes on with the search.</summary>
    public void SearchNextOpponent()
    {
        if (game.Modes.isLock)
            return;
        // Taken before the request goes out, so a second call returns above while the lock is
        // held.
        game.Modes.isLock = true;
        _ = new MsgEndBattle(MsgEndBattle.Mode.NextOpponent);
    }

    /// <summary>
    /// The boss's map must be loaded by now, since nothing is searched for here: the scene is
    /// simply told that its opponent is found, and the clouds open.
    /// </summary>
    public void StartBossBattle()
    {
        (QVGameManager.ActiveScene as VZBattleSceneManager)?.OnOpponentFound();
        CloudFadeUI.instance.FadeOut();
    }

    public void StartEmpireBattle()
    {
        if (QVGameManager.ActiveScene is VZBattleSceneManager scene)
        {
            RandomManager.instance.InitSeed();
            _ = new EvtStartEmpireBattle(
                scene.military.Select(slot => slot.Id),
                scene.GetUnionTech(true, true),
                scene.GetUnionTech(true, false),
                OnEmpireBattleStarted
            );
        }
        else
        {
            // Without a battle scene there are no military slots or union tech to send, so the
            // attempt ends here and the player goes back to the village.
            game.Modes.isLock = false;
            VZGameManager.instance.BattleToBuild();
        }
    }

    // A granted raid leaves the war map behind, even one whose castle then cannot be read.
    private void OnEmpireBattleStarted(int code, string? refusal, JsonObject? castle)
    {
        // An unreadable castle becomes a refusal although the code may be 0. In that case the war
        // map is left, the tip is shown, and the switch ends as not loaded.
        if (castle is not null && !StartCastleRaid(castle))
            refusal = EvtStartEmpireBattle.Unreadable;
        if (code == 0)
            game.Modes.LeaveWarMap();
        if (refusal is not null)
        {
            PopupTips.Push(refusal);
            game.Modes.isLock = false;
            VZGameManager.instance.BattleToBuild();
        }
        game.Modes.EndSwitch(loaded: refusal is null);
    }

    /// <summary>
    /// Loads the granted castle into the battle, recording from the start; false when its village cannot be read,
    /// and then nothing of it stays.
    /// </summary>
    private static bool StartCastleRaid(JsonObject castle)
    {
        var raid = QVGameManager.ActiveScene as VZBattleSceneManager;
        // Recording starts before the map is loaded. In any other scene the castle still loads,
        // but nothing is recorded.
        raid?.StartRecord();
        try
        {
            VZDataManager.instance.LoadEmpireMap(castle, setReinforce: true, preLoad: false);
            // Or the scouting clock would wait for a search that never comes, and the fight would not start by itself.
            raid?.OnOpponentFound();
            return true;
        }
        catch (Exception fault) when (EmpireMaps.IsUnreadable(fault))
        {
            // Only faults that IsUnreadable accepts are turned into false; others pass on to the
            // caller.
            Log.Warning($"The castle's village cannot be read: {fault.Message}");
            return false;
        }
    }

    public void GoToBattleMode()
    {
        switch (game.Battles.battleType)
        {
            // The answer arrives at BattleLaunch.OnRaidSearch, which hands a found opponent back
            // to OnOpponentSearched.
            case BattleType.NormalBattle:
                _ = new EvtSearchOpponent();
                break;
            case BattleType.LeagueBattle:
                game.Launch.SearchLeagueOpponent();
                break;
            case BattleType.LocalBattle:
                // A stage is loaded on the spot, so the switch ends here with the result instead
                // of waiting for a reply.
                game.Modes.EndSwitch(LoadStage());
                break;
            case BattleType.DefmodBattle:
                VZDataManager.instance.SetuDefmodLevel();
                game.Modes.EndSwitch(loaded: true);
                break;
            case BattleType.BossBattle:
                // Uses up the answer kept by BattleLaunch, and has to come before StartBossBattle
                // announces the opponent.
                game.Launch.LoadBossMapData();
                game.Modes.EndSwitch(loaded: true);
                StartBossBattle();
                break;
            case BattleType.EmpireBattle:
                StartEmpireBattle();
                break;
            case BattleType.PvPBattle or BattleType.WarBattle:
                GetOpppnentRoleData(false, RaidRole);
                // Released while the role request is still out, because OnOpponentRole clears the
                // lock only when it fails.
                game.Modes.isLock = false;
                break;
            default:
                // Revenge, practice, challenge and city battles had their opponent set before the
                // clouds closed, so they skip the search and begin with the role. Only a city
                // battle asks with true.
                GetOpppnentRoleData(game.Battles.battleType == BattleType.CityBattle, RaidRole);
                break;
        }
    }

    private static bool LoadStage()
    {
        try
        {
            VZDataManager.instance.SetupLocalLevel();
            return true;
        }
        catch (Exception fault) when (fault is InvalidDataException or ObjectNotDefinedException)
        {
            // Either fault is wrapped anew, keeping just its message, so that both are dealt with
            // by the same DealExceptionInBattle.
            new ObjectNotDefinedException(fault.Message).DealExceptionInBattle();
            return false;
        }
    }

    private static void RequestOpponentVillage(EvtGetAllBuildData.LayoutType layout)
    {
        var request = new EvtGetAllBuildData();
        request.setData(false, layout);
        WorseAgent.PushMessage(request);
    }

    /// <summary>
    /// Replies of any other type are ignored.
    /// </summary>
    internal void OnOpponentReply(WWWObject reply)
    {
        if (reply is EvtGetRoleVar role)
            OnOpponentRole(role);
        else if (reply is EvtGetAllBuildData village)
            OnOpponentVillage(village);
    }

    private void OnOpponentRole(EvtGetRoleVar role)
    {
        try
        {
            role.getData();
            role.CheckEquipments();
        }
        catch (ObjectNotDefinedException unknown)
        {
            // A role with something undefined in it stops the chain: the lock is released and no
            // village is requested.
            unknown.DealExceptionInBattle();
            game.Modes.isLock = false;
            return;
        }

        if (game.Modes.toMode == MODE_Battle)
            GetOpponentMatchMapData();
        else if (game.Modes.toMode == MODE_CITY_Battle)
            GetOpponentCWMapData();
        else
        {
            // The remaining modes need no village from the server. The local "pvp" map is loaded
            // first, then the mode change is completed, and only then is the hero battle set up,
            // if the active scene is a PVP one.
            SinglePlayData.LoadOtherMap("pvp");
            VZGameManager.instance.OnChangeModeComplete(game.Modes.toMode);
            (QVGameManager.ActiveScene as VZPVPSceneManager)?.InitHeroBattle();
        }
    }

    private void OnOpponentVillage(EvtGetAllBuildData village)
    {
        if (QVGameManager.ActiveScene is VZBattleSceneManager scene)
        {
            // A league battle skips both the recording and the seed at this point, but its scene
            // is still told of the opponent.
            if (game.Battles.battleType != BattleType.LeagueBattle)
            {
                scene.StartRecord();
                RandomManager.instance.InitSeed();
            }
            scene.OnOpponentFound();
        }
        // The village is loaded while the argument is evaluated, so EndSwitch runs after it and
        // learns whether it succeeded.
        game.Modes.EndSwitch(GameModes.LoadOpponentVillage(village));
    }
}
