namespace Vantor.Engine;

/// <summary>Something that cameras draw: by sort layer first, then from far to near, then by age.</summary>
public abstract class Renderer : Component
{
    internal static readonly List<Renderer> Loose = [];

    // Kept apart from the many sprites so that picking need not look through them all.
    internal static readonly List<Renderer> LooseGroups = [];
    private static int _lastSerial;

    [NotCopied]
    private int _slot = -1;

    [NotCopied]
    protected internal readonly int Serial = _lastSerial++;

    /// <summary>-128 to 127; a higher layer covers a lower one at any distance. See <see cref="SortLayers"/>.</summary>
    public int SortLayer;

    /// <summary>Sorts as if it were this much nearer to the camera.</summary>
    public float SortBias;

    public Color Color = Color.White;

    /// <summary>Shared, not copied: change a <see cref="Material.Copy"/> to alter this renderer alone.</summary>
    public Material? Material;

    /// <summary>The running renderers that draw their descendants and that cameras draw directly, in no useful order.</summary>
    protected static ListView<Renderer> UngroupedGroups => new(LooseGroups);

    public abstract void Draw(DrawList list, in View view);

    /// <summary>The vertex colour and second UV channel that this renderer's material and tint come to.</summary>
    protected (Color Color, Vector2 Uv2, bool Additive) Look(DrawList list) =>
        Material is { } material
            ? (Color * material.Color * list.Tint, new(material.Grey, material.Brightness), material.Additive)
            : (Color * list.Tint, default, false);

    protected override void Wake() => RegroupDescendants();

    protected override void OnDestroy() => RegroupDescendants();

    private protected override void Relist()
    {
        var group = (this is IDrawsDescendants ? Object.Parent : Object)?.GetInParents<IDrawsDescendants>();
        bool loose = IsRunning && group == null;
        var list = this is IDrawsDescendants ? LooseGroups : Loose;
        if (loose && _slot < 0)
        {
            _slot = list.Count;
            list.Add(this);
        }
        else if (!loose && _slot >= 0)
        {
            (list[_slot] = list[^1])._slot = _slot;
            list.RemoveAt(list.Count - 1);
            _slot = -1;
        }
    }

    private void RegroupDescendants()
    {
        if (this is IDrawsDescendants)
            foreach (var member in Object.GetAllInChildren<Renderer>())
                member.Relist();
    }
}

/// <summary>A renderer that draws the renderers at and below its object itself, so that cameras leave them out.</summary>
public interface IDrawsDescendants;

/// <summary>The usual values of <see cref="Renderer.SortLayer"/> in the world.</summary>
public static class SortLayers
{
    public const int Terrain = -30;

    /// <summary>Plots, grid marks and rubble.</summary>
    public const int Ground = -20;

    /// <summary>Shadows, range rings and spell circles.</summary>
    public const int Decal = -10;
    public const int Standing = 0;
    public const int Air = 10;
    public const int Overlay = 20;
}
