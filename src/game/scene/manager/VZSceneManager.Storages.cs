using static Vantor.Scene.Resource;

namespace Vantor.Scene;

public abstract partial class VZSceneManager
{
    /// <summary>Empties every store of gold, or for any other resource every store of food.</summary>
    public void InitResourceStorages(Resource resource) =>
        AssignResourceToStorages(resource == RESOURCE_Gold ? RESOURCE_Gold : RESOURCE_Food, 0);

    /// <summary>
    /// Spreads an amount over the buildings that store the resource. Small stores fill to the brim
    /// and the rest is shared evenly; what exceeds the total capacity is not stored.
    /// </summary>
    public void AssignResourceToStorages(Resource resource, int count)
    {
        if (resource is not (RESOURCE_Gold or RESOURCE_Food or RESOURCE_Diamond))
        {
            Log.Error($"Err: no defination for resource {resource} in AssignResourceToStorages");
            return;
        }
        List<ResourceGaragePacker> packers = GetPackers(resource);
        packers.StableSort(static (a, b) => a.capacityMax.CompareTo(b.capacityMax));

        int remaining = Math.Max(count, 0);
        for (int i = 0; i < packers.Count; i++)
        {
            // Rounding the share up hands the remainder to the smaller stores, as far as they have room. Each share
            // is cut from what is still left, so a store clamped at its brim passes its excess on: dealing the shares
            // out once, up front, would drop that excess and the player's total with it.
            int share = Math.DivRem(remaining, packers.Count - i, out int rest) + Math.Sign(rest);
            int amount = Math.Min(share, packers[i].capacityMax);
            packers[i].store(amount);
            remaining -= amount;
        }
    }

    private List<ResourceGaragePacker> GetPackers(Resource resource)
    {
        QVObjectID kind = resource switch
        {
            RESOURCE_Gold => QVObjectID.BID_GoldStorage,
            RESOURCE_Food => QVObjectID.BID_Barn,
            _ => QVObjectID.BID_GemBox,
        };
        List<ResourceGaragePacker> packers = [];
        foreach (ResourceGarage garage in GetBuilding(kind).OfType<ResourceGarage>())
            packers.Add(new(garage.totalStorageCapacity, amount => garage.curStorageCapacity = amount));
        if (townCenter is { } center && resource != RESOURCE_Diamond)
        {
            packers.Add(
                resource == RESOURCE_Gold
                    ? new(center.maxStoredGold, amount => center.curStoredGold = amount)
                    : new(center.maxStoredFood, amount => center.curStoredFood = amount)
            );
        }
        return packers;
    }

    private readonly record struct ResourceGaragePacker(int capacityMax, Action<int> store);
}
