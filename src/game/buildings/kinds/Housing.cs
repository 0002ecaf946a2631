namespace Vantor.Buildings;

/// <summary>The room that troops take in a camp or castle.</summary>
public static class Housing
{
    /// <exception cref="ObjectNotDefinedException">The troop table lacks one of the kinds.</exception>
    public static int HousingSpace(this List<ArmyData> troops)
    {
        int space = 0;
        foreach (ArmyData army in troops)
            space += QVUtility.GetAvatarPredefinedData().GetData().TryGetValue(army.avatar_id, out var kind)
                ? army.num * kind.housingSpace
                : throw new ObjectNotDefinedException(army.avatar_id);
        return space;
    }
}
