namespace Vantor.Data;

// What the village asks on the player's behalf: unread counts, healing a hero, readiness for battle.
public partial class VZPlayerManager
{
    const int NewsStaleSeconds = 12 * 3600;

    public int CheckMailTipsCount()
    {
        int seen = VZSaveDataManager.LoadTimeStamp(SAVETIMESTAMP.Mail);
        int count = 0;
        foreach (var mail in mails)
            count += mail.TimeStamp > seen ? 1 : 0;
        return count;
    }

    public int CheckBattleLogTipsCount() =>
        Quorvane.Replay.Manager.Instance.GetUnreadRecordCount(VZSaveDataManager.LoadTimeStamp(SAVETIMESTAMP.BattleLog));

    public int CheckAllLogTipsCount() => CheckMailTipsCount() + CheckBattleLogTipsCount();

    public int CheckNewsCount()
    {
        int seen = VZSaveDataManager.LoadTimeStamp(SAVETIMESTAMP.News);
        if (QVUtility.UnixTimeStamp() - seen > NewsStaleSeconds)
            return 1;
        int count = 0;
        foreach (var news in announcemnets)
            count += news.TimeStamp > seen ? 1 : 0;
        return count;
    }

    /// <summary>Offers to heal a wounded hero: with items when the bag has some, else for diamonds.</summary>
    public void HeroRecover(HeroState state, QVObjectID heroId)
    {
        bool itemsAllowed = GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.HasHeroRecover);
        if (itemsAllowed && VZItemDataManager.Instance.GetBloodItemAllCount() > 0)
            HeroRecoverUI.instance?.Init(heroId, state);
        else
            OfferDiamondHealing(state, heroId);
    }

    public void OfferDiamondHealing(HeroState state, QVObjectID heroId)
    {
        int cost = QVUtility.ConvertTrainTimeToGem(state.recoverTime);
        VZGameManager.instance.gemPrompUI.RecoverHeroHP(heroId, GetHeroDiscoverDiscount(heroId, cost), cost);
    }

    /// <summary>True when the army can march at once. When the player must confirm first, the handler gets the answer.</summary>
    public static bool ReadyToBattle(DialogUI.deResult? handler)
    {
        switch (QVCamera.instance.buildSceneManager.ReadyArmyState)
        {
            case ArmyReadiness.Ready:
            case ArmyReadiness.HeroesHurt when VZSaveDataManager.Data[ConfigData.Flag.DisableHeroRecoverHint]:
                handler?.Invoke(true);
                return true;
            case ArmyReadiness.HeroesHurt:
                DialogUI.InitComplexR(handler, L.SCM_NOHERO, L.DC_YES, L.DC_NO);
                return false;
            case ArmyReadiness.NoFightingHero:
                DialogUI.InitComplexR(handler, L.SCM_NOFIGHTHERO, L.DC_YES, L.DC_NO);
                return false;
            default:
                PopupTips.PushRed(L.SCM_NOARMY);
                return false;
        }
    }
}
