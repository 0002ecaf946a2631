using System.Globalization;
using System.Xml.Linq;

namespace Vantor.Art;

/// <summary>One sprite of the interface as SVG source, with its size and stretch border in UI units.</summary>
/// <param name="Border">Left, top, right and bottom.</param>
/// <param name="Density">Pixels baked for each unit.</param>
/// <param name="IsSymbol">Symbols get ink lines, a bevel, an outline and a shadow when they are baked.</param>
public sealed record UiDrawing(string Name, string Svg, Vector2 Size, Vector4 Border, float Density, bool IsSymbol)
{
    private const string Folder = "ui/";

    // The interface is 640 units high, so these stay sharp on a 4K screen.
    private const float ChromeDensity = 3.5f;
    private const float SymbolDensity = 3;

    private static readonly string[] Shades = ["var(--light)", "var(--mid)", "var(--dark)", "var(--edge)"];

    public int PixelWidth => (int)MathF.Round(Size.X * Density);
    public int PixelHeight => (int)MathF.Round(Size.Y * Density);

    /// <summary>Every drawing under src/art/ui; a file with data-tints yields one for each tint.</summary>
    public static IReadOnlyList<UiDrawing> All => Loaded.Value;

    // Outside the type's initialiser, which the parallel readers would wait for.
    private static readonly Lazy<List<UiDrawing>> Loaded = new(LoadAll);

    private static List<UiDrawing> LoadAll()
    {
        var paints = XElement.Parse(Read(Folder + "paints.svg")).Elements().ToList();
        var tints = ReadTable("tints.txt");
        return
        [
            .. typeof(UiDrawing)
                .Assembly.GetManifestResourceNames()
                .Where(path => path.StartsWith(Folder + "chrome") || path.StartsWith(Folder + "symbols"))
                .Order(StringComparer.Ordinal)
                .AsParallel()
                .AsOrdered()
                .SelectMany(path => Load(path, paints, tints)),
        ];
    }

    /// <summary>A file of lines of words, keyed by each line's first word.</summary>
    internal static Dictionary<string, string[]> ReadTable(string file) =>
        Read(Folder + file)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => line[0] != '#')
            .Select(Words)
            .ToDictionary(words => words[0], words => words[1..]);

    private static IEnumerable<UiDrawing> Load(string path, List<XElement> paints, Dictionary<string, string[]> tints)
    {
        string source = Read(path);
        var root = XElement.Parse(source);
        bool isSymbol = path.StartsWith(Folder + "symbols");
        float[] box = Numbers(root, "viewBox") ?? throw new InvalidDataException($"{path} has no viewBox.");

        var body = new XElement(root.Name.Namespace + "g", root.Elements());
        body.SetAttributeValue("stroke-linejoin", "round");
        body.SetAttributeValue("stroke-linecap", "round");
        if (isSymbol)
            body.Add(new XAttribute("stroke", UiPainter.Ink), new XAttribute("stroke-width", 1.4));
        root.ReplaceNodes(paints.Where(paint => source.Contains($"url(#{paint.Attribute("id")!.Value})")), body);

        var drawing = new UiDrawing(
            Path.GetFileNameWithoutExtension(path),
            root.ToString(),
            new Vector2(box[2], box[3]),
            Numbers(root, "data-border") is { } border ? new Vector4(border) : default,
            Numbers(root, "data-density")?[0] ?? (isSymbol ? SymbolDensity : ChromeDensity),
            isSymbol
        );
        return root.Attribute("data-tints") is { } names
            ? Words(names.Value).Select(name => drawing.Tinted(name, tints[name]))
            : [drawing];
    }

    private UiDrawing Tinted(string tint, string[] colors) =>
        this with
        {
            Name = $"{Name}-{tint}",
            Svg = Shades.Zip(colors).Aggregate(Svg, (svg, shade) => svg.Replace(shade.First, shade.Second)),
        };

    private static float[]? Numbers(XElement element, string attribute) =>
        element.Attribute(attribute) is { } found
            ? [.. Words(found.Value).Select(word => float.Parse(word, CultureInfo.InvariantCulture))]
            : null;

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string Read(string path)
    {
        using var reader = new StreamReader(typeof(UiDrawing).Assembly.GetManifestResourceStream(path)!);
        return reader.ReadToEnd();
    }
}
