/*
 * Charges for research, hero healing and matchmaking, each after a check that the player can pay.
 * Research and its early finish work on the selected laboratory, healing on the shrine. The two
 * searches fade the clouds in first and tell the battle chooser from the fade's callback; the PvP
 * one charges nothing here and keeps its target in mOpponentData.
 */
using static Vantor.Buildings.Trainables;
using static Vantor.Scene.Resource;

namespace Vantor.Village;

// Getting ready to fight: research, healing heroes, and paying for an opponent.
public sealed partial class VZBuildSceneManager
{
    /// <summary>Starts researching a troop or spell in the selected laboratory.</summary>
    public void Research(QVObjectID id)
    {
        if (SelectedBuilding is not Laboratory laboratory)
            return;
        int cost = LevelRowOf(id).upgradePrice;
        Resource resource = ResearchResource(id);
        if (!CanPay(resource, cost, () => Research(id)))
            return;
        laboratory.StartResearch(id);
        ChangeResource(resource, -cost, ChangeReason.Research);
    }

    public void FinishNow_Research()
    {
        // Goes on only while the selected laboratory has research running, as the price comes from
        // its remaining time.
        if (SelectedBuilding is not Laboratory { BuildingData: LaboratoryData { isResearch: true } } laboratory)
            return;
        int price = QVUtility.ConvertTimeToGem(laboratory.researchLeftTime);
        if (HasEnoughResource(RESOURCE_Diamond, -price))
            Prompt.ConfirmBuyWithDiamond(new CConfirmUseDiamond_Research(price, laboratory), L.ITT_FINISHNOW);
    }

    public void RecoverHeroHP(QVObjectID heroId)
    {
        if (shrine is not { } healer || !healer.mHeroStateDict.TryGetValue(heroId, out HeroState? state))
            return;
        // The remaining recovery time is turned into gems, then the hero's discount is applied.
        // This has to precede CompleteRecoverHero, which ends the recovery being priced.
        int price = VZPlayerManager.instance.GetHeroDiscoverDiscount(
            heroId,
            QVUtility.ConvertTrainTimeToGem(state.recoverTime)
        );
        if (!HasEnoughResource(RESOURCE_Diamond, -price))
            return;
        healer.CompleteRecoverHero(heroId);
        ChangeResource(RESOURCE_Diamond, -price, ChangeReason.HealHero);
        Report(FlurryManager.EventType.RecoverHero, heroId, price, MyTowncenterLevel);
    }

    public override void FindOpponent()
    {
        int cost = QVUtility.GetMatchCost(MyTowncenterLevel);
        if (!CanPay(RESOURCE_Gold, cost, FindOpponent))
            return;
        ChangeResource(RESOURCE_Gold, -cost, ChangeReason.FindOpponent);
        CloudFadeUI.FadeIn(() => BattleChooseUI.instance?.CloudFadeInEnd());
    }

    public void FindPvPOpponent(string targetID)
    {
        if (!CheckHasHero())
        {
            QVGlobal.instance.dialogUI.InitSimple(L.IBT_PVPHasNoHero);
            return;
        }
        // Stored before the fade starts, and only once a hero is found, so a refusal leaves the
        // earlier target alone. GoFightPVP(false) empties it again.
        mOpponentData.GUID = targetID;
        GoFightPVP(true);
    }

    public void GoFightPVP(bool ok)
    {
        if (ok)
            CloudFadeUI.FadeIn(() => BattleChooseUI.instance?.PvPCloudFadeInEnd());
        else
            mOpponentData.GUID = "";
    }

    public bool CheckHasHero() => mPlayerData.heroDict.Count > 0;

    /// <summary>
    /// A PvPPos of -1 does not count, so this is false when all heroes have it or there are none.
    /// </summary>
    public bool CheckPVPInit() => mPlayerData.heroDict.Values.Any(hero => hero.PvPPos != -1);
}
