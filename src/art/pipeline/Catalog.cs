using System.Reflection;

namespace Vantor.Art;

/// <summary>Everything that can be drawn, as recipes. Reading it builds no model and bakes no pixel.</summary>
internal sealed class Catalog
{
    private readonly List<Family> _families = [];

    public static Catalog All { get; } = Discover();

    public IReadOnlyList<Family> Families => _families;

    /// <summary>The area that what is declared now belongs to.</summary>
    public string Area { get; set; } = ArtAreas.Village;

    /// <summary>Declares a sprite library in the world's atlas.</summary>
    public Family Sprites(string path, Shot? shot = null) => Add(new Family(path, Sheet.World, shot ?? Shot.World));

    /// <summary>Declares one sprite in the interface's atlas.</summary>
    public void Icon(string path, Action<Sculpt> build, Shot? shot = null) =>
        Single(path, Sheet.Icons, new Frame(build, shot ?? Shot.Icon));

    /// <summary>Declares the icons "path/1" and up, one for each level. The bare path is level 1.</summary>
    public void LevelledIcon(string path, int topLevel, Action<Sculpt, int> build, Shot? shot = null) =>
        Add(new Family(path, Sheet.Icons, shot ?? Shot.Icon) { IsSingle = true, HasLevels = true })
            .Stills("", topLevel, (m, i) => build(m, i + 1));

    /// <summary>Declares one sprite, from a model, a painting or both.</summary>
    public void Single(string path, Sheet sheet, Frame frame) =>
        Add(new Family(path, sheet, frame.Shot) { IsSingle = true }).Clip("", [frame]);

    /// <summary>Declares one painted sprite.</summary>
    public void Painted(string path, Sheet sheet, Func<Picture> paint) => Single(path, sheet, Frame.Painted(paint));

    /// <summary>Declares a whole texture, baked one at a time beside the atlases.</summary>
    public void Texture(string path, Sheet sheet, int width, int height, Frame frame) =>
        Add(new Family(path, sheet, frame.Shot) { Size = (width, height) }).Clip("", [frame]);

    /// <summary>Declares a repeating texture.</summary>
    public void Tile(string path, int width, int height, Func<int, int, Picture> paint) =>
        Texture(path, Sheet.Tiled, width, height, Frame.Painted(() => paint(width, height)));

    /// <summary>Declares a whole texture that is painted a pixel at a time from its u and v.</summary>
    public void Painting(string path, Sheet sheet, int width, int height, Func<float, float, Vector4> colourAt) =>
        Texture(path, sheet, width, height, Frame.Painted(() => Picture.Paint(width, height, colourAt)));

    private Family Add(Family family)
    {
        if (_families.Exists(other => other.Path == family.Path))
            throw new InvalidOperationException($"The art \"{family.Path}\" is declared twice.");
        family.Area = Area;
        _families.Add(family);
        return family;
    }

    private static Catalog Discover()
    {
        var catalog = new Catalog();
        var methods = typeof(Catalog)
            .Assembly.GetTypes()
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(ArtAttribute)));
        foreach (var method in methods)
        {
            catalog.Area = method.GetCustomAttribute<ArtAttribute>()!.Area;
            method.CreateDelegate<Action<Catalog>>()(catalog);
        }
        return catalog;
    }
}
