namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>Animated materials that many objects share.</summary>
public static class SharedMaterialManager
{
    public static void ClearSharedMaterials() { }
}
