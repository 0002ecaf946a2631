namespace Vantor.Units;

// How many more troops may be dropped from the ship.
public sealed partial class Airship
{
    private const int CannotDrop = -1;

    // The setting for heroes means "the hero's level" at 1, and a housing space from 30 up.
    private const int HeroSpaceByLevel = 1;
    private const int LeastHeroSpace = 30;

    public int HousingSpaceRemain { get; private set; }

    /// <summary>The space that one unit of a deploy slot takes aboard; -1 when it cannot be dropped.</summary>
    public static int GetAirborneHousingSpace(AUAgent agent) =>
        agent.Type switch
        {
            BattleEntityType.Hero => HeroSpace(agent.Id),
            BattleEntityType.Solider when agent.m_BaseConfig is AvatarBasePredefinedData kind => kind.housingSpace,
            _ => CannotDrop,
        };

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        AvatarBasePredefinedData kind = QVUtility.GetAvatarPredefinedData().GetData(objectID);
        HousingSpaceRemain = ((AirshipUpgradePredefinedData)LevelRow(kind)).housingSpaceLimit;
    }

    /// <summary>Whether a unit of the slot fits. A positive <paramref name="consumeHousingSpace"/> is also taken.</summary>
    public bool CheckAirborneOrConsume(AUAgent agent, out int remain, int consumeHousingSpace)
    {
        remain = agent.m_Remain;
        if (remain <= 0 || mCurState == QVStateID.STATE_Destroy)
            return false;
        int need = consumeHousingSpace > 0 ? consumeHousingSpace : GetAirborneHousingSpace(agent);
        if (need <= 0 || need > HousingSpaceRemain)
            return false;
        HousingSpaceRemain -= Math.Max(consumeHousingSpace, 0);
        return true;
    }

    public void RevertHousingSpace(int revertHousingSpace) => HousingSpaceRemain += revertHousingSpace;

    private static int HeroSpace(QVObjectID hero) =>
        GameSettingAssets.Instance.m_HeroAirborneHousingSpace switch
        {
            HeroSpaceByLevel => VZPlayerManager.instance.Player.heroDict.GetValueOrDefault(hero)?.level ?? CannotDrop,
            >= LeastHeroSpace and int space => space,
            _ => CannotDrop,
        };
}
