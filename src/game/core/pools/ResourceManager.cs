namespace Vantor.Core;

/// <summary>Loads the large textures in the quality that the machine and the player allow.</summary>
[AutoRecycle]
public sealed class ResourceManager : Component
{
    private const long SmallMemory = 512L << 20;
    private const int FullTextureSize = 4096;

    public enum ResLevel
    {
        High,
        Low,
    }

    public readonly Material buildingMat = new();
    public readonly Material uiBuildingMat = new();
    public readonly Material avatarMat = new();
    public ResLevel mLevel;

    private readonly Dictionary<TextureType, (string Path, Texture Texture)> _loaded = [];

    public static ResourceManager instance { get; private set; } = null!;

    public Texture? GetTexture(TextureType type) => _loaded.GetValueOrDefault(type).Texture;

    public Texture? Load(TextureType type)
    {
        if (GetTexture(type) is { } loaded)
            return loaded;
        string path = PathOf(type);
        if (Resources.Load<Texture>(path) is not { } texture)
            return null;
        _loaded[type] = (path, texture);
        if (type == TextureType.Avatar)
            avatarMat.Texture = texture;
        else if (type == TextureType.Building)
            buildingMat.Texture = uiBuildingMat.Texture = texture;
        return texture;
    }

    public void Unload(TextureType type)
    {
        if (!_loaded.Remove(type, out var entry))
            return;
        Resources.Unload(entry.Path);
    }

    /// <summary>Loads the units' atlas anew, as after a change of the quality option.</summary>
    public void LoadAvaterTexture()
    {
        Unload(TextureType.Avatar);
        Load(TextureType.Avatar);
    }

    protected override void Wake()
    {
        instance = this;
        bool weak = Utility.SystemMemory <= SmallMemory || Runtime.Host.Graphics?.MaxTextureSize < FullTextureSize;
        mLevel = weak ? ResLevel.Low : ResLevel.High;
    }

    private string PathOf(TextureType type)
    {
        bool high = mLevel == ResLevel.High && VZSaveDataManager.Data.qualityFlag != 0;
        return type == TextureType.MainMenu ? "UI/background" : $"UI/{type}/atlas{(high ? 0 : 1)}";
    }

    private static void Clear() => instance = null!;
}
