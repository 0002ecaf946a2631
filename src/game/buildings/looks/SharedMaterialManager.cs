namespace Vantor.Buildings;

/// <summary>Keeps one material for each pair of texture and shader, for as long as it has users.</summary>
public sealed class SharedMaterialManager : Singleton<SharedMaterialManager>
{
    private readonly Dictionary<(Texture?, Shader), SharedMaterial> dSMat = [];

    /// <summary>Disposes of every material, used or not: the scene that used them is going.</summary>
    public static void ClearSharedMaterials()
    {
        foreach (SharedMaterial material in Instance.dSMat.Values)
            material.Dispose();
        Instance.dSMat.Clear();
    }

    /// <param name="animate">Runs once a frame for all users. Only the first load of a pair sets it.</param>
    public Material LoadSharedMaterial(Texture? src, Shader shader, Action<Material>? animate = null)
    {
        if (!dSMat.TryGetValue((src, shader), out SharedMaterial? material))
            dSMat[(src, shader)] = material =
                animate == null
                    ? new SharedMaterial(src, shader)
                    : new ScriptAnimatedSharedMaterial(src, shader, animate);
        material.AddRef();
        return material;
    }

    public void UnloadSharedMaterial(Material? m)
    {
        // One that was cleared has no users, and must not evict its successor.
        if (m is not SharedMaterial { rc: > 0 } material || material.RemRef() > 0)
            return;
        dSMat.Remove(material.Key);
        material.Dispose();
    }
}
