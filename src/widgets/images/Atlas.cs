namespace Vantor.Widgets;

/// <summary>Sprites by name. A sprite's bounds are its native size and its border is what slicing keeps in shape.</summary>
public class Atlas : Asset
{
    /// <summary>The resource that becomes <see cref="Default"/>.</summary>
    public const string DefaultPath = "UI/Atlas";

    private static readonly Atlas None = new();
    private static Atlas? _default;

    private readonly Dictionary<string, Sprite> _sprites = [];

    static Atlas() => Runtime.Stopped += () => _default = null;

    /// <summary>The atlas of images that are given no other.</summary>
    public static Atlas Default
    {
        get => _default ??= Resources.Load<Atlas>(DefaultPath) ?? None;
        set => _default = value;
    }

    /// <summary>Asked for names that were not added, so that sprites can be made or borrowed on demand.</summary>
    public Func<string, Sprite?>? Fallback { get; set; }

    /// <summary>What an image shows in place of a sprite that is missing.</summary>
    public Sprite? Unknown { get; set; }

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    /// <summary>Changes when a sprite is added, so that images look their names up again.</summary>
    public int Version { get; private set; }

    public void Add(string name, Sprite sprite)
    {
        _sprites[name] = sprite;
        Version++;
    }

    public virtual Sprite? Find(string? name) =>
        string.IsNullOrEmpty(name) ? null : _sprites.GetValueOrDefault(name) ?? Fallback?.Invoke(name);

    /// <summary>As <see cref="Find"/>, but a missing sprite is logged and gives <see cref="Unknown"/>.</summary>
    public Sprite? FindOrUnknown(string? name)
    {
        var sprite = Find(name);
        if (sprite != null || string.IsNullOrEmpty(name) || Unknown == null)
            return sprite;
        Log.WarningOnce($"There is no sprite named {name}.");
        return Unknown;
    }
}

/// <summary>Sprites as widgets see them.</summary>
public static class SpriteExtensions
{
    /// <summary>The texture coordinates of a point between the top left corner (0, 0) and the bottom right (1, -1).</summary>
    public static Vector2 UvAt(this Sprite sprite, Vector2 point) =>
        sprite.Uv.Min + new Vector2(point.X, -point.Y) * sprite.Uv.Size;
}
