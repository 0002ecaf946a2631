namespace Vantor.Buildings;

/// <summary>The sprites of a building that come in one frame for each size of footprint.</summary>
public sealed class FootprintSprites : Component
{
    public List<AnimatedSprite> Sprites = [];

    public void Fit(int cells)
    {
        foreach (AnimatedSprite sprite in Sprites)
            sprite.SetFrame(cells - 1);
    }
}
