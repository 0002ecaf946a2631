namespace Vantor.Art;

/// <summary>Stacks the layers of an effect; a later layer covers an earlier one.</summary>
internal sealed class EffectLayout
{
    /// <summary>Area effects are drawn at this radius, and shrunk to radius 1 for the rules to scale.</summary>
    public const float Reach = 3;

    private readonly SceneObject _body;

    private EffectLayout(SceneObject root, bool ends, float drawnAtScale)
    {
        Player = root.Add<EffectPlayer>(player => player.Ends = ends);
        (_body = root.AddChild("Body")).LocalScale = new(1 / drawnAtScale);
    }

    public EffectPlayer Player { get; }

    /// <summary>An effect that plays and goes. Its sizes are true when the root has the given scale.</summary>
    public static EffectLayout Once(SceneObject root, float drawnAtScale = 1) => new(root, true, drawnAtScale);

    /// <summary>A look that stays until its owner removes it.</summary>
    public static EffectLayout Lasting(SceneObject root, float drawnAtScale = 1) => new(root, false, drawnAtScale);

    public static ParticleEmitter Emit(SceneObject item, ParticleStyle style, int layer = SortLayers.Air) =>
        item.Add<ParticleEmitter>(emitter => (emitter.Style, emitter.SortLayer) = (style, layer));

    /// <summary>Stands the whole effect on the ground, wherever it is spawned.</summary>
    public EffectLayout OnGround()
    {
        _body.Add<Grounded>();
        return this;
    }

    /// <summary>Particles in front of everything that stands on the map.</summary>
    public EffectLayout Air(params ReadOnlySpan<ParticleStyle> styles)
    {
        foreach (var style in styles)
            Emit(_body.AddChild("Air"), style);
        return this;
    }

    /// <summary>Particles on the ground, behind everything that stands on it.</summary>
    public EffectLayout Floor(params ReadOnlySpan<ParticleStyle> styles)
    {
        foreach (var style in styles)
            Emit(OnFloor(), style, SortLayers.Decal);
        return this;
    }

    /// <summary>
    /// A floor layer drawn for a life of one second, named "Span": the rules stretch it to the effect's own time.
    /// </summary>
    public EffectLayout Span(ParticleStyle style)
    {
        Emit(OnFloor(), style, SortLayers.Decal).Object.Name = "Span";
        return this;
    }

    /// <summary>A lasting sprite in the air.</summary>
    public EffectLayout Show(Shape shape, float size, Color? color = null, float spin = 0, float throb = 0)
    {
        Dress(_body.AddChild(shape.ToString()), shape, size, color, spin, throb).SortLayer = SortLayers.Air;
        return this;
    }

    /// <summary>A lasting sprite flat on the ground.</summary>
    public EffectLayout Mark(Shape shape, float size, Color color, float spin = 0, float throb = 0)
    {
        var mark = Dress(OnFloor(), shape, size, color, spin, throb);
        (mark.Facing, mark.SortLayer) = (SpriteFacing.Ground, SortLayers.Decal);
        return this;
    }

    /// <summary>Lightning between two points that the rules fill in.</summary>
    public EffectLayout Bolt(float width)
    {
        var line = Player.Object.Add<LineRenderer>();
        (line.Sprite, line.SortLayer) = (Shape.Ribbon.Frames()[0], SortLayers.Air);
        (line.StartWidth, line.EndWidth, line.Jag) = (width, width, width * 0.6f);
        return this;
    }

    private SceneObject OnFloor() => _body.AddChild("Floor").Add<Grounded>().Object;

    private static LivelySprite Dress(SceneObject item, Shape shape, float size, Color? color, float spin, float throb)
    {
        item.LocalScale = new(size);
        var sprite = item.Add<LivelySprite>();
        (sprite.Sprite, sprite.Color) = (shape.Frames()[0], color ?? Color.White);
        (sprite.Size, sprite.Spin, sprite.Throb) = (size, spin, throb);
        return sprite;
    }
}
