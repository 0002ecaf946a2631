/*
 * Decides on closing whether the edited cards still fit the village, and then writes them. OnClose
 * asks EditHolds; if it agrees, Save spends the troops, writes the changed records and sends a
 * sync message, otherwise a warning is shown and the edit is dropped.
 */
namespace Vantor.Buildings;

// Closing the window: the edit is saved whole or not at all.
public sealed partial class Ambsys
{
    /// <summary>The village goes on behind the window, so upgrades and donations may have overtaken the edit.</summary>
    private bool EditHolds =>
        Cards.All(card => card.mBuilding.Alive() && card.mAmbSpace == GetSingleAmbushSpace(card.mAmbType))
        && _totalSpace == AmbsysBattle.SpaceOf(Cards.Select(card => card.mBuilding))
        && _soldierCards.All(troops => troops.Taken <= InStock(troops.mId) && troops.Taken >= AddedOf(troops.mId))
        && UsedSpace <= _totalSpace;

    protected override void OnClose()
    {
        base.OnClose();
        // With another scene active the edit is dropped without a message.
        if (_cardsInUse > 0 && VZSceneManager.Active is VZBuildSceneManager village)
        {
            if (EditHolds)
                Save(village);
            else
                QVGlobal.instance.dialogUI.InitSimple(L.AMB_SAVEERR, L.SBM_WARNING);
        }

        // A second close finds nothing to save.
        (_cardsInUse, _selected) = (0, null);
    }

    private static void WriteRecord(AmbBuilding card)
    {
        ResourceCollectorData record = card.Record;
        int count = card.mAmbSpace > 0 ? card.mAmbCount : 0;
        // Deaths lower ambushCount but leave ambOCount. A record with 0 of 5 left equals an
        // untouched card, yet must be written to bring ambOCount to 0. With 3 of 5 left, an
        // untouched card is skipped and ambOCount stays 5.
        bool wipedOut = count == 0 && record.ambOCount > 0;
        if (card.mAmbType == record.ambushType && count == record.ambushCount && !wipedOut)
            return;
        (record.ambushType, record.ambOCount, record.ambushCount) = (card.mAmbType, count, count);
        card.mBuilding.Dirty = true;
        UpdateSign(card.mBuilding, card.mAmbType, count);
    }

    /// <summary>
    /// A record of 5 edited to 8 adds 3; 8 put in place of another kind add 8.
    /// </summary>
    private int AddedOf(QVObjectID kind) => Cards.Where(card => card.mAmbType == kind).Sum(card => card.Added);

    private void Save(VZBuildSceneManager village)
    {
        // Goes by Taken and not by Added, so troops that were hidden and then cleared again are
        // spent too.
        AmbSoldier[] used = [.. _soldierCards.Where(troops => troops.Taken > 0)];
        QVObjectID[] ids = [.. used.Select(troops => troops.mId)];
        int[] counts = [.. used.Select(troops => troops.Taken)];
        Stock.UseStorage(ids, counts);
        village.DestroyArmy(ids, counts);

        foreach (AmbBuilding card in Cards)
        {
            WriteRecord(card);
            card.mBuilding.HideOperateHint();
        }
        var sync = new EvtCmdCall();
        if (sync.setData(isQuit: false))
            WorseAgent.PushMessage(sync);
    }
}
