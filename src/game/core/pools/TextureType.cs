namespace Vantor.Core;

/// <summary>The large textures that <see cref="ResourceManager"/> looks after.</summary>
public enum TextureType
{
    MainMenu,
}
