namespace Vantor.Buildings;

/// <summary>A material of the <see cref="SharedMaterialManager"/>, which counts its users.</summary>
public class SharedMaterial : Material
{
    public SharedMaterial(Texture? texture, Shader shader) => (Texture, Shader) = Key = (texture, shader);

    public (Texture? Texture, Shader Shader) Key { get; }
    public int rc { get; private set; }

    public void AddRef() => rc++;

    public int RemRef() => --rc;

    public virtual void Dispose() => rc = 0;
}

/// <summary>A shared material that changes itself once a frame, for all its users.</summary>
public sealed class ScriptAnimatedSharedMaterial : SharedMaterial
{
    private readonly Action upd;

    public ScriptAnimatedSharedMaterial(Texture? texture, Shader shader, Action<Material> animate)
        : base(texture, shader) =>
        GlobalFrameHost.RegisterEvent(GlobalFrameHost.EventType.PerFrame, upd = () => animate(this));

    public override void Dispose()
    {
        GlobalFrameHost.UnregisterEvent(GlobalFrameHost.EventType.PerFrame, upd);
        base.Dispose();
    }
}
