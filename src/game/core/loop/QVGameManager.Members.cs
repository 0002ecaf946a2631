/*
 * Forwards calls and properties to the jobs the manager holds, such as Modes, Battles, Launch,
 * Loading, Sync and Entry, so state read or set here is the state those jobs use themselves. Most
 * static members go through instance and need it set. For a battle, SetBattleType comes before
 * ChangeGameMode, which takes the lock and hands over to Loading; BattleRealStart and EndBattle
 * then report according to the type chosen.
 */
using Quorvane.Replay;

namespace Vantor.Core;

// The members that screens have always reached on the game manager, each handing on to the job that now holds it.
public sealed partial class QVGameManager
{
    /// <summary>
    /// While true, ChangeGameMode returns without a word. Clearing it by hand during a switch lets
    /// a second one start before the first one's data has arrived.
    /// </summary>
    public bool isLock
    {
        get => Modes.isLock;
        set => Modes.isLock = value;
    }

    /// <summary>
    /// One slot, so a new assignment replaces a waiting callback. It is emptied before it runs, and
    /// a switch from village to village leaves it waiting.
    /// </summary>
    public Action? BeforeGotoBuildCallback
    {
        get => Modes.BeforeGotoBuildCallback;
        set => Modes.BeforeGotoBuildCallback = value;
    }

    /// <summary>
    /// Changes as a switch starts, so while isLock is held it already names the mode still loading.
    /// </summary>
    public GameMode toMode => Modes.toMode;
    public GameMode fromMode => Modes.fromMode;

    /// <summary>
    /// A layout for the editor must be left before ChangeGameMode, which reads its id at once and
    /// otherwise takes 0.
    /// </summary>
    public static void SetChangeModeData(object? data) => instance.Modes.SetChangeModeData(data);

    public static object? GetChangeModeData(bool once) => instance.Modes.GetChangeModeData(once);

    public void ChangeGameMode(GameMode mode) => Modes.ChangeGameMode(mode);

    /// <summary>
    /// Completes whatever mode toMode names and frees the lock; to travel to the village, call
    /// ChangeGameMode with MODE_Build.
    /// </summary>
    public void GoToBuildMode() => Modes.GoToBuildMode();

    public BattleType battleType
    {
        get => Battles.battleType;
        set => Battles.battleType = value;
    }

    public PutAreaMode putAreaMode
    {
        get => Battles.putAreaMode;
        set => Battles.putAreaMode = value;
    }

    public int single
    {
        get => Battles.single;
        set => Battles.single = value;
    }

    /// <summary>
    /// Decided by exclusion: a boss battle counts as offline although it reports its progress to
    /// the server.
    /// </summary>
    public static bool IsOnlineBattle => instance.Battles.IsOnlineBattle;

    /// <summary>
    /// Leaving out pam puts putAreaMode back to Normal.
    /// </summary>
    public static void SetBattleType(BattleType bt, PutAreaMode pam = PutAreaMode.Normal) =>
        instance.Battles.SetBattleType(bt, pam);

    public void BattleRealStart() => Battles.BattleRealStart();

    /// <summary>
    /// The type at this moment picks the report, so it must not change during the battle.
    /// PvPBattle, WarBattle and DefmodBattle match no case and send no end report.
    /// </summary>
    public void EndBattle(VZBattleSceneManager bsm) => Battles.EndBattle(bsm);

    public bool isBtnLock
    {
        get => Launch.isBtnLock;
        set => Launch.isBtnLock = value;
    }

    public void AttackPlayerWithID(string uid, string battleID) => Launch.AttackPlayerWithID(uid, battleID);

    public void TryBattleAttackPlayerWithID(string uid, Action<int, int>? callback) =>
        Launch.TryBattleAttackPlayerWithID(uid, callback);

    public void StartChallengeBattle(string uid, bool single) => Launch.StartChallengeBattle(uid, single);

    public void StartSuperRevenge(string uid, string battleid) => Launch.StartSuperRevenge(uid, battleid);

    public void StartBossBattle(string targetID) => Launch.StartBossBattle(targetID);

    public void GotoBossBattle(int landMode) => Launch.GotoBossBattle(landMode);

    public void GotoEmpireBattle() => Launch.GotoEmpireBattle();

    public void GoCityBattle(CWCityData city, int[] pathList) => Launch.GoCityBattle(city, pathList);

    public void OnMapBattleClick() => Launch.OnMapBattleClick();

    public void OnWarBattleClick() => Launch.OnWarBattleClick();

    public void GotoChallengeBattle() => Launch.GotoChallengeBattle();

    public void OnTryFriendBattleClick() => Launch.OnTryFriendBattleClick();

    public void RevengeConfirmed(string oldBattleId) => Launch.RevengeConfirmed(oldBattleId);

    public static void SetRevengeFlag(string? battleId) => BattleLaunch.SetRevengeFlag(battleId);

    public void LoadBossMapData() => Launch.LoadBossMapData();

    public void OnOpponentSearched(string opUID) => Loading.OnOpponentSearched(opUID);

    public void GetOpppnentRoleData(bool isCityWar, int mode) => Loading.GetOpppnentRoleData(isCityWar, mode);

    public void GetOpponentMatchMapData() => Loading.GetOpponentMatchMapData();

    public void GetOpponentCWMapData() => Loading.GetOpponentCWMapData();

    public void SearchNextOpponent() => Loading.SearchNextOpponent();

    /// <summary>
    /// Goes to Loading, whereas the overload with a target goes to Launch.
    /// </summary>
    public void StartBossBattle() => Loading.StartBossBattle();

    public void StartEmpireBattle() => Loading.StartEmpireBattle();

    /// <summary>
    /// ChangeGameMode calls the same method after locking and sending pending data; a direct call
    /// skips both steps.
    /// </summary>
    public void GoToBattleMode() => Loading.GoToBattleMode();

    /// <summary>
    /// The battle record kept on disk takes its unsent removals from the StorageRemove entries
    /// here.
    /// </summary>
    public List<ArmyDataEx2> mTrainDataList => Sync.mTrainDataList;

    public bool mNeedUpdateTrainLevel
    {
        get => Sync.mNeedUpdateTrainLevel;
        set => Sync.mNeedUpdateTrainLevel = value;
    }

    public static void ForceSync() => instance.Sync.ForceSync();

    public void BindAllSendData(bool isQuit) => Sync.BindAllSendData(isQuit);

    /// <inheritdoc cref="VillageSync.UseGemCheck"/>
    public bool UseGemCheck(Delegate? then = null) => Sync.UseGemCheck(then);

    public void QuitSave(bool isQuit) => Sync.QuitSave(isQuit);

    public void SaveMapDataImmediate() => Sync.SaveMapDataImmediate();

    public void AddToTrainData(QVObjectID objectID, ArmyDataEx2.DataType dataType, int num) =>
        Sync.AddToTrainData(objectID, dataType, num);

    public void AddToTrainData(QVObjectID objectID, ArmyDataEx2.DataType dataType, Guid slotID, int num) =>
        Sync.AddToTrainData(objectID, dataType, slotID, num);

    public void TrainSpeedUp(EvtSpeedup.SpeedUpType type) => Requests.TrainSpeedUp(type);

    public void ServerCheckRed(int num, int? gems = null) => Requests.ServerCheckRed(num, gems);

    public void GetGiftCode(string code) => Requests.GetGiftCode(code);

    public void GetGemData() => Requests.GetGemData();

    public bool NeedNews
    {
        get => Entry.NeedNews;
        set => Entry.NeedNews = value;
    }

    public bool NeedFastBattleLog
    {
        get => Entry.NeedFastBattleLog;
        set => Entry.NeedFastBattleLog = value;
    }

    public bool NeedDailyAward
    {
        get => Entry.NeedDailyAward;
        set => Entry.NeedDailyAward = value;
    }

    /// <summary>
    /// True while a refresh is on its way, which makes NeedUpdateAwardTime skip a second request;
    /// the reply clears it.
    /// </summary>
    public bool NeedUpdateRewardTime
    {
        get => Entry.NeedUpdateRewardTime;
        set => Entry.NeedUpdateRewardTime = value;
    }

    public bool IsLoadDataComplete
    {
        get => Entry.IsLoadDataComplete;
        set => Entry.IsLoadDataComplete = value;
    }

    public void GetNewsByLang() => Entry.GetNewsByLang();

    public void GetAllMails() => Entry.GetAllMails();

    /// <summary>
    /// Either value stops after the mail, whereas GetAllMails goes on to items and award times.
    /// </summary>
    public void UpdateAllMails(bool isLevelUp) => Entry.UpdateAllMails(isLevelUp);

    public void GetAllItems() => Entry.GetAllItems();

    /// <summary>
    /// Without refresh, the reply also fetches reports, sets IsLoadDataComplete and, outside the
    /// tutorial, calls for the daily award again.
    /// </summary>
    public void GetNextAwardTime(bool refresh = false) => Entry.GetNextAwardTime(refresh);

    public void NeedUpdateAwardTime() => Entry.NeedUpdateAwardTime();

    public void GetPreWelfares() => Entry.GetPreWelfares();
}
