namespace Vantor.Core;

/// <summary>
/// Holds the title picture while the start-up screens show it. The town and its units need no atlas of their own here:
/// every world sprite is baked into the shared texture array.
/// </summary>
[AutoRecycle]
public sealed class ResourceManager : Component
{
    private readonly Dictionary<TextureType, (string Path, Texture Texture)> _loaded = [];

    public static ResourceManager instance { get; private set; } = null!;

    public Texture? GetTexture(TextureType type) => _loaded.GetValueOrDefault(type).Texture;

    public Texture? Load(TextureType type)
    {
        if (GetTexture(type) is { } loaded)
            return loaded;
        const string path = "UI/background";
        if (Resources.Load<Texture>(path) is not { } texture)
            return null;
        _loaded[type] = (path, texture);
        return texture;
    }

    public void Unload(TextureType type)
    {
        if (!_loaded.Remove(type, out var entry))
            return;
        Resources.Unload(entry.Path);
    }

    protected override void Wake() => instance = this;

    private static void Clear() => instance = null!;
}
