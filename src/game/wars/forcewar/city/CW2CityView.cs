namespace Vantor.Wars;

/// <summary>
/// The force-war map's city view: the city panel with its players, and over it the detail of a waiting player or of a
/// fight. The panel's cards are built anew at every poll; an open detail follows its player to his new card.
/// </summary>
internal sealed class CW2CityView
{
    /// <summary>The city panel's root, shown in the city mode.</summary>
    public readonly SceneObject Root;

    /// <summary>The detail's root, with the shade that closes it.</summary>
    public readonly SceneObject Detail;
    public readonly CW2BattleSelect Panel;
    public readonly CW2WaitInfo WaitInfo;
    public readonly CW2FightInfo FightInfo;

    public CW2CityView(CW2CityManager map, SceneObject parent)
    {
        Root = parent.AddGroup("BattleSelect");
        Detail = parent.AddGroup("PropRoot");
        Panel = WyxUIUtility.CreateUI<CW2BattleSelect>(null, Root);
        // A tap beside the detail closes it.
        Detail.AddBlocker("Shade", Theme.Dim).Add<Button>().Clicked = () => map.SelectPlayer(null);
        WaitInfo = CW2WaitInfo.Add(Detail);
        FightInfo = CW2FightInfo.Add(Detail);
        Detail.SetActive(false);
    }

    /// <summary>Shows the panel in the city mode only, with no detail open.</summary>
    public void ShowFor(int mode)
    {
        Detail.SetActive(false);
        Root.SetActive(mode == 2);
    }

    /// <summary>The panel closed by its own button comes back with the next visit to the city view.</summary>
    public void Shown(int mode)
    {
        if (mode == 2)
            Panel.Object.SetActive(true);
    }

    public void Fill(int cityID)
    {
        Panel.Init(cityID);
        if (!Detail.ActiveSelf)
            return;
        object? still =
            WaitInfo.Object.ActiveSelf && WaitInfo.mData is { } waiting
                ? Panel
                    .AttackCards.Concat(Panel.DefenceCards)
                    .Select(card => card.mData)
                    .FirstOrDefault(data => data?.uid == waiting.uid)
            : FightInfo.Object.ActiveSelf && FightInfo.mData is { } fight
                ? Panel.FightCards.FirstOrDefault(card => card.Holds(fight.uid))?.mData
            : null;
        Select(still);
    }

    /// <summary>The detail of a waiting player or a fight; null hides it.</summary>
    public void Select(object? data)
    {
        Detail.SetActive(data != null);
        WaitInfo.Object.SetActive(data is BattleWaitData);
        FightInfo.Object.SetActive(data is BattleFightData);
        if (data is BattleWaitData waiting)
            WaitInfo.Init(waiting, Panel.CityID);
        else if (data is BattleFightData fight)
            FightInfo.Init(fight);
    }
}
