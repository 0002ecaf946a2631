namespace Quorvane;

/// <summary>The rage spell makes its owner walk and strike faster, and glow.</summary>
public sealed class RageState : AreaState<RageState.Data>
{
    private const float PulseRate = 7;

    /// <summary>Without it the tint would leave a green or brown figure nearly black.</summary>
    private const float Lift = 0.25f;

    /// <summary>The standard shading under a name of its own, which gives the glow its own shared materials.</summary>
    private static readonly Shader Glow = new("QV/CullOffColorAdd", Shader.Standard.Source);

    private readonly List<(Renderer Renderer, Material? Plain, Material Raging)> _tinted = [];

    protected override void Apply(QVObject owner)
    {
        if (owner is not Army troop)
            return;
        troop.Hasten(_src.effectValue);
        List<Renderer> renderers = ListPool<Renderer>.Rent();
        troop.anim?.Object.GetAllInChildren(into: renderers);
        foreach (Renderer renderer in renderers)
        {
            Material raging = SharedMaterialManager.Instance.LoadSharedMaterial(
                renderer.Material?.Texture,
                Glow,
                static glow => Pulse(glow)
            );
            _tinted.Add((renderer, renderer.Material, raging));
            renderer.Material = raging;
        }
        ListPool<Renderer>.Return(renderers);
    }

    protected override void Revert(QVObject owner)
    {
        (owner as Army)?.Hasten(-_src.effectValue);
        foreach ((Renderer renderer, Material? plain, Material raging) in _tinted)
        {
            renderer.Material = plain;
            SharedMaterialManager.Instance.UnloadSharedMaterial(raging);
        }
        _tinted.Clear();
    }

    private static void Pulse(Material glow) =>
        (glow.Color, glow.Brightness) = (new Color(1, 0.5f + 0.5f * MathF.Sin(PulseRate * Time.Now), 1), Lift);

    /// <param name="source">The spell.</param>
    /// <param name="effectValue">The gain in speed, as a fraction.</param>
    public sealed record Data(object? source, float effectValue) : IExtraStateData
    {
        public IExtraState Create() => new RageState();

        public override int GetHashCode() => (int)QVObjectID.TMID_Rage;
    }
}
