namespace Vantor.Scene;

/// <summary>A hired hero. Positions are -1 and slots 0 where the hero has none.</summary>
public class HeroData : AvatarData
{
    public int slotIndex;
    public int slotAttackIndex;
    public int hp;

    /// <summary>Hit points when the hero entered the scene.</summary>
    public int initHp;
    public int exp;
    public int recoverStartTime;
    public int defencePos = -1;
    public int defenceEditPos = -1;
    public int PvPPos = -1;
    public int PvPFormID;

    /// <summary>Ten to a star.</summary>
    public int starValue = 10;
    public List<Quorvane.Item> equipment_list = [];
    public int leftHPPrecent = BuildingData.Untouched;
    public bool IsDirty;
    public int hpBk;
    public int recoverStartTimeBk;

    /// <summary>Remembers the hero's health before a battle that refills it for its own length.</summary>
    public void HpFillTempStart() => (hpBk, recoverStartTimeBk) = (hp, recoverStartTime);

    public void HpFillTempEnd() => (hp, recoverStartTime) = (hpBk, recoverStartTimeBk);
}
