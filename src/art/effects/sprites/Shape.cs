namespace Vantor.Art;

/// <summary>The sprites of effects, each about one unit across. Those up to <see cref="Fireball"/> are white, for tinting.</summary>
internal enum Shape
{
    Glow,
    Star,
    Burst,
    Ring,
    Streak,
    Beam,
    Bubble,
    Swirl,
    Runes,
    Cracks,
    Splat,
    Rime,
    Zap,
    Plus,
    Heart,
    Flake,
    Chevron,
    Eye,
    Wings,
    Cloud,
    Smoke,
    Fireball,
    Flame,
    Ribbon,
    Coin,
    Fruit,
    Sweet,
    Rubble,
    Stone,
    Timber,
    Crystal,
    Shard,
    Arrow,
    Bolt,
    Spear,
    Bomb,
    Torpedo,
    Boulder,
    Standard,
    Angel,
}

internal static class ShapeFrames
{
    public const string Path = "Particles/Shapes";

    /// <summary>The shape's variants, or the frames of its animation.</summary>
    public static Sprite[] Frames(this Shape shape) =>
        Resources.Require<SpriteLibrary>(Path).Find(shape.ToString())!.Frames;

    [Art]
    private static void Declare(Catalog art)
    {
        var family = art.Sprites(Path);
        PaintedShapes.AddTo(family);
        ModelledShapes.AddTo(family);
    }
}
