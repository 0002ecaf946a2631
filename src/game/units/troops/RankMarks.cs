namespace Vantor.Units;

/// <summary>Shows a troop's level: its figure grows, and a veteran stands in a ring of bronze, silver or gold.</summary>
public sealed class RankMarks : Component
{
    private const float GrowthPerLevel = 0.04f;
    private const int FirstVeteranLevel = 4;
    private static readonly Color[] Metals = [Color.Hex(0xE08A3C), Color.Hex(0xEAF2FF), Color.Hex(0xFFD23C)];

    public SceneObject Figure = null!;

    private Renderer? _ring;

    public void Show(int level)
    {
        // A figure that faces left is mirrored.
        float size = 1 + GrowthPerLevel * (level - 1);
        Figure.LocalScale = new Vector3(MathF.CopySign(size, Figure.LocalScale.X), size, size);
        if (level < FirstVeteranLevel)
            return;
        _ring ??= Object.AddFx("Veteran")?.GetInChildren<Renderer>();
        _ring?.Color = Metals[Math.Min(level - FirstVeteranLevel, Metals.Length - 1)];
    }
}
