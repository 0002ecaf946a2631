namespace Vantor.Buildings;

/// <summary>The raid loot of one building, which every hit on it releases.</summary>
public interface ILootPart
{
    void Robbed(int curHP, int damage);

    void Clear();
}
