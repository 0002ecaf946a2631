/*
 * Supplies the objects through which the diamond prompt calls back into the village.
 * GemExchangeHandler buys a missing resource and repeats the refused operation; the CConfirm
 * classes give a price and a reason code, and do the work in Confirm. The two that finish running
 * work look at its state again on each call, since it may have changed after the prompt opened.
 */
using static Vantor.Buildings.Trainables;
using static Vantor.Scene.Resource;

namespace Vantor.Village;

// The village's answers to the diamond prompt. Time runs on behind a prompt, so work that has ended by itself in the
// meantime costs nothing and is not finished twice.
public sealed partial class VZBuildSceneManager
{
    private static void Report(FlurryManager.EventType type, params object[] values) =>
        FlurryManager.LogEvent(type, Array.ConvertAll(values, value => $"{value}"));

    /// <summary>Buys what an operation lacked, and repeats the operation.</summary>
    private sealed class GemExchangeHandler(VZBuildSceneManager village, Action retry) : GemPromptBox.IExchangeResource
    {
        public void Exchange(Resource resource, int gemNum, int resourceNum)
        {
            // The balance is tested again at the moment of buying.
            if (!village.HasEnoughResource(RESOURCE_Diamond, -gemNum))
                return;
            village.ChangeResource(RESOURCE_Diamond, -gemNum, QVUtility.EXR(resource));
            village.ChangeResource(resource, resourceNum, ChangeReason.Bought);
            // Closed before the retry, which may open a prompt of its own.
            Prompt.OnClickClose();
            retry();
        }
    }

    private sealed class CConfirmBuild(VZBuildSceneManager village, QVBuilding building, Hut? idleHut)
        : GemPromptBox.IConfirmUseDiamond,
            GemPromptBox.IConfirmUseDiamondWR
    {
        public int payDiamondCount => building.upgradeCost;

        public int UDR() => ChangeReason.BuildWithDiamonds;

        public void Confirm() => village.ConfirmBuild(building, idleHut);
    }

    private sealed class CConfirmUseDiamond_Upgrade(int count, QVBuilding building)
        : GemPromptBox.IConfirmUseDiamond,
            GemPromptBox.IConfirmUseDiamondWR
    {
        /// <summary>
        /// The price is fixed when the prompt opens, and falls to 0 once the work has ended, so it
        /// must be read before Confirm completes the upgrade.
        /// </summary>
        public int payDiamondCount => IsRunning ? count : 0;

        private bool IsRunning => building.Alive() && building.IsUpgrading;

        public int UDR() => ChangeReason.FinishUpgrade;

        public void Confirm()
        {
            if (!IsRunning)
                return;
            building.CompleteUpgrade();
            // The level is read after completion, so it is the one the building has then.
            Report(FlurryManager.EventType.CompleteBuild, building.objectID, building.level, count);
        }
    }

    private sealed class CConfirmUseDiamond_Research(int count, Laboratory laboratory)
        : GemPromptBox.IConfirmUseDiamond,
            GemPromptBox.IConfirmUseDiamondWR
    {
        public int payDiamondCount => Record.isResearch ? count : 0;

        private LaboratoryData Record => (LaboratoryData)laboratory.BuildingData;

        public int UDR() => ChangeReason.FinishResearch;

        public void Confirm()
        {
            if (!Record.isResearch)
                return;
            // Kept before CompleteResearch, after which the record need no longer name the
            // subject; its level is read afterwards.
            QVObjectID subject = Record.researchID;
            laboratory.CompleteResearch();
            Report(FlurryManager.EventType.CompleteResearch, subject, LevelOf(subject), count);
        }
    }
}
