/*
 * Gathers the local changes that the server has yet to hear of into one request table. SetData
 * stamps the table, then lets each writer add a key only for what is marked as changed. Reading a
 * mark through Take also clears it, so each change goes into one batch, and the table must be sent
 * once SetData returns true. The training queue works the same way: its entries are turned into
 * lists and then removed.
 */
using DataType = Vantor.Scene.ArmyDataEx2.DataType;

namespace Vantor.Net;

public sealed partial class EvtCmdCall
{
    /// <summary>Writes every marked change into the table and clears the marks. Returns whether there was any.</summary>
    public static bool SetData(JsonObject table)
    {
        // These three keys go in before the count is taken, so they do not pass for changes.
        var player = VZPlayerManager.Me;
        table["client"] = "1";
        table["ct"] = QVGlobal.ServerTimeStamp;
        table["cs"] = Time.Scale * Time.FixedDelta;

        // Changes are noticed by the growing number of keys, so a key written below must not
        // already be in the table.
        var keysBefore = table.Count;
        EvtSetAndDeleteBuildDatas.WriteChanges(table);
        WriteList(table, "mission_list", TakeAchievements());
        WriteList(table, "item_list", TakePurchases());
        WriteValues(table, player);
        WriteList(table, "hero_list", TakeHeroes(player));
        WriteList(table, "tr", TakeTraining());
        if (table.Count == keysBefore)
            return false;

        // The counters alone are not worth a request, so they wait for a batch that is sent.
        if (player.ResetUsage() is { } usage)
            table["geu"] = usage.TrimEnd('=');
        return true;
    }

    private static void WriteValues(JsonObject table, MePlayerData player)
    {
        // Take comes first so that the mark is cleared even when the added amount is 0 and nothing
        // is written. Gems go out as the amount added, while gold and food go out as totals.
        if (Take(ref player.NeedUpdateGem) && player.GetAddGem() != 0)
        {
            table["gem"] = player.GetAddGem();
            player.SetCheckGem();
        }
        if (Take(ref player.NeedUpdateShieldEndTime))
            table["timestamp"] = player.ShieldEndTime;
        if (Take(ref player.NeedUpdateFood))
            table["oil"] = player.GetFood();
        if (Take(ref player.NeedUpdateGold))
            table["gold"] = player.GetGold();
        if (Take(ref player.NeedUpdateExp))
            table["exp"] = player.GetExp();
        if (Take(ref player.NeedUpdateAcheivePoint))
            table["achieve_point"] = player.GetAcheivePoint();
        if (Take(ref player.NeedUpdateCastleStatus))
            table["castle"] = player.CastleStatus;
        // Joined as "3;0;5", the form that ReadLevelList splits when the role is read.
        if (Take(ref player.NeedUpdateSoldierLevel))
            table["solider_levels"] = string.Join(';', player.SoldierLevel);
        if (Take(ref player.NeedUpdateMagicLevel))
            table["maglvs"] = string.Join(';', player.MagicLevel);
        if (Take(ref player.NeedUpdateNatureUpdateTime))
            table["obstacle_update_ts"] = (long)player.NatureUpdateTime;
        if (Take(ref player.NeedUpdateTownCenterLevel))
            table["town"] = player.GetTownCenterLevel();
        if (Take(ref player.NeedUpdateTutorial))
            table["tutorial"] = player.Tutorial;
        if (Take(ref player.NeedUpdateTryOption))
            table["fmt"] = player.friendTryOption;
        if (Take(ref player.NeedAutoEnhanceOption))
            table["ae"] = player.autoEnhanceOption;
    }

    /// <summary>
    /// Runs lazily: a mark is cleared only when its row is reached, and a second pass over the
    /// sequence would find nothing.
    /// </summary>
    private static IEnumerable<JsonObject> TakeAchievements()
    {
        foreach (var row in AchievementPreData.sInstance.data.Where(row => row.IsDirty))
        {
            row.IsDirty = false;
            yield return new()
            {
                ["id"] = row.Id,
                ["compelete_lv"] = row.CompletedStep,
                ["value"] = row.RawCurrentValue,
            };
        }
    }

    /// <summary>
    /// Without a loaded catalogue this yields nothing. The filter clears the marks, so enumerate it
    /// once.
    /// </summary>
    private static IEnumerable<int> TakePurchases() =>
        (VZPlayerManager.instance.items?.itemData ?? [])
            .Where(item => Take(ref item.isDirty))
            .Select(item => (int)item.objectID);

    /// <summary>
    /// One mark covers the whole hero, so all its values are sent whichever of them changed.
    /// </summary>
    internal static IEnumerable<JsonObject> TakeHeroes(PlayerData player) =>
        player
            .heroDict.Values.Where(hero => Take(ref hero.IsDirty))
            .Select(hero => new JsonObject
            {
                ["hero_id"] = (int)hero.objectID,
                ["level"] = hero.level,
                ["slot_index"] = hero.slotIndex,
                ["slot_attack_index"] = hero.slotAttackIndex,
                ["hp"] = hero.hp,
                ["exp"] = hero.exp,
                ["recover_start_time"] = hero.recoverStartTime,
                ["position"] = hero.defencePos,
                ["pvp_pos"] = hero.PvPPos,
                ["pvp_id"] = hero.PvPFormID,
            });

    /// <summary>
    /// The list mixes bare numbers, one for each set flag, with nested lists, one for each run of
    /// queue changes.
    /// </summary>
    private static JsonList TakeTraining()
    {
        var game = QVGameManager.instance;
        var list = new JsonList();
        if (Take(ref game.Sync.mNeedUpdateTrainLevel))
            list.Add((int)DataType.UpdateLevel);
        if (Take(ref game.armyTrain.mNeedUpdateFinish))
            list.Add((int)DataType.FinishArmy);
        if (Take(ref game.magicTrain.mNeedUpdateFinish))
            list.Add((int)DataType.FinishMagic);
        // The flags alone can make up the list; the queue steps below are then skipped.
        if (game.mTrainDataList.Count == 0)
            return list;

        JsonList run = [];
        // Null differs from every type, so the first change opens a run.
        DataType? runType = null;
        // Only neighbours of one type share a run, which keeps the order of the changes. Types A,
        // A, B give [A, id, count, id, count] and [B, id, count]; A, B, A gives three runs.
        foreach (var change in game.mTrainDataList)
        {
            // The run is put in the list at once and filled afterwards through the same reference.
            if (change.mDateType != runType)
                list.Add(run = [(int)change.mDateType]);
            runType = change.mDateType;
            if (PositionOf(change, game) is { } position)
                run.Add(position);
            // Turns the client's id into the server's, the reverse of TID_S2C in ReadTraining.
            run.Add(QVUtility.TID_C2S(change.avatar_id));
            run.Add(change.num);
        }
        VZPlayerManager.instance.mArmyData.SyncStartTime(list);
        VZPlayerManager.instance.mMagicData.SyncStartTime(list);

        // Only now, since the positions above count the entries that were emptied.
        game.mTrainDataList.Clear();
        EmpireTaskExtraData.TrainingSent();
        game.armyTrain.ClearEmptyInList();
        game.magicTrain.ClearEmptyInList();
        return list;
    }

    /// <summary>
    /// Only the four kinds of removal have a position, so their entries take three numbers and the
    /// others two. The slot is looked up when the batch is built, not when the change was queued.
    /// </summary>
    private static int? PositionOf(ArmyDataEx2 change, QVGameManager game) =>
        change.mDateType switch
        {
            DataType.RemoveFromTrain => game.armyTrain.GetTrainListPos(change.mSlotID),
            DataType.RemoveFromTemple => game.magicTrain.GetTrainListPos(change.mSlotID),
            DataType.RemoveFromTrainBuf => game.armyTrain.GetBufferListPos(change.mSlotID),
            DataType.RemoveFromTempleBuf => game.magicTrain.GetBufferListPos(change.mSlotID),
            _ => null,
        };

    /// <summary>
    /// An empty list adds no key, which is how SetData can tell that nothing changed.
    /// </summary>
    private static void WriteList(JsonObject table, string key, System.Collections.IEnumerable values)
    {
        if (JsonList.From(values) is { Count: > 0 } list)
            table[key] = list;
    }

    /// <summary>
    /// Returns the mark and clears it in one step. A caller that gets true must write the value,
    /// since the mark will not report it again.
    /// </summary>
    private static bool Take(ref bool mark)
    {
        var wasSet = mark;
        mark = false;
        return wasSet;
    }
}
