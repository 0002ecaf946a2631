namespace Vantor.Buildings;

/// <summary>A material of the <see cref="SharedMaterialManager"/>, which counts its users and may animate itself.</summary>
public sealed class SharedMaterial : Material
{
    private readonly Action? upd;

    public SharedMaterial(Texture? texture, Shader shader, Action<Material>? animate)
    {
        (Texture, Shader) = Key = (texture, shader);
        if (animate != null)
            GlobalFrameHost.RegisterEvent(GlobalFrameHost.EventType.PerFrame, upd = () => animate(this));
    }

    public (Texture? Texture, Shader Shader) Key { get; }
    public int rc { get; private set; }

    public void AddRef() => rc++;

    public int RemRef() => --rc;

    public void Dispose()
    {
        rc = 0;
        if (upd != null)
            GlobalFrameHost.UnregisterEvent(GlobalFrameHost.EventType.PerFrame, upd);
    }
}
