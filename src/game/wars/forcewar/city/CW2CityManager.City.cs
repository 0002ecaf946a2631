namespace Vantor.Wars;

// The map's city panel, its detail panels, the city chat and the guild mates' markers.
public sealed partial class CW2CityManager
{
    public CW2BattleSelect m_BattleSelectPanel = null!;
    public CW2WaitInfo m_WaitInfo = null!;
    public CW2FightInfo m_FightInfo = null!;

    static partial void LayOutCityPanel(CW2CityManager map)
    {
        map.m_BattleSelectPanel = WyxUIUtility.CreateUI<CW2BattleSelect>(null, map.m_BattleSelect);
        // A tap beside the detail closes it.
        map.m_PropRoot.AddBlocker("Shade", Theme.Dim).Add<Button>().Clicked = () => map.SelectPlayer(null);
        map.m_WaitInfo = CW2WaitInfo.Add(map.m_PropRoot);
        map.m_FightInfo = CW2FightInfo.Add(map.m_PropRoot);
        map.m_PropRoot.SetActive(false);
    }

    partial void FillCityPanel(int cityID)
    {
        m_BattleSelectPanel.Init(cityID);
        if (!m_PropRoot.ActiveSelf)
            return;
        // The cards are built anew at every poll; an open detail follows its player, and closes once he is gone.
        var panel = m_BattleSelectPanel;
        object? still =
            m_WaitInfo.Object.ActiveSelf && m_WaitInfo.mData is { } waiting
                ? panel
                    .AttackCards.Concat(panel.DefenceCards)
                    .Select(card => card.mData)
                    .FirstOrDefault(data => data?.uid == waiting.uid)
            : m_FightInfo.Object.ActiveSelf && m_FightInfo.mData is { } fight
                ? panel.FightCards.FirstOrDefault(card => card.Holds(fight.uid))?.mData
            : null;
        SelectPlayer(still);
    }

    partial void ShowMyCardHP(int hp) => m_BattleSelectPanel.UpdateMyHP(hp);

    partial void EnterCityChat(int cityID) => VZSocketMessageCenter.FWEnterCity(cityID);

    partial void LeaveCityChat() => VZSocketMessageCenter.FWLeaveCity();

    partial void ShowFriends(JsonObject friends) => FWFriend.OnGotForceFriends(friends, this);

    partial void ShowPlayerDetail(object? data)
    {
        m_WaitInfo.Object.SetActive(data is BattleWaitData);
        m_FightInfo.Object.SetActive(data is BattleFightData);
        if (data is BattleWaitData waiting)
            m_WaitInfo.Init(waiting, m_BattleSelectPanel.CityID);
        else if (data is BattleFightData fight)
            m_FightInfo.Init(fight);
    }

    /// <summary>The city panel closed by its own button comes back with the next visit to the city view.</summary>
    partial void OnModeShown(int mode)
    {
        if (mode == 2)
            m_BattleSelectPanel.Object.SetActive(true);
    }

    partial void OpenRankAndTasks() => CW2RankAndTaskUI.instance?.Init();
}
