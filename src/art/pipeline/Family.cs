namespace Vantor.Art;

/// <summary>Which texture a picture ends up in.</summary>
internal enum Sheet
{
    World,
    Icons,

    /// <summary>A texture of its own.</summary>
    Alone,

    /// <summary>A texture of its own that repeats.</summary>
    Tiled,
}

/// <summary>How many ways a sprite can face. Those to the left are mirrored in play, so they are not baked.</summary>
internal enum Facings
{
    Eight,
    Sixteen,
}

/// <summary>The recipe for one picture: a model, a painting, or a model in front of a painting.</summary>
internal sealed record Frame(Action<Sculpt>? Build, Shot Shot, Func<Picture>? Backdrop = null)
{
    public static Frame Painted(Func<Picture> paint) => new(null, Shot.World, paint);
}

/// <summary>A named run of a family's frames.</summary>
internal sealed record FrameRun(string Name, int First, int Count, float Rate, bool Loops);

/// <summary>The frames behind one resource path, which are baked and cached together. Equal frames share pixels.</summary>
internal sealed class Family(string path, Sheet sheet, Shot shot)
{
    public const float DefaultRate = 8;

    public static readonly string[] EightSuffixes = ["U", "RU", "R", "RD", "D"];
    private static readonly string[] SixteenSuffixes = ["U", "RU3", "RU2", "RU1", "R", "RD3", "RD2", "RD1", "D"];

    public string Path => path;
    public Sheet Sheet => sheet;

    /// <summary>Which <see cref="ArtArea"/> loads it.</summary>
    public string Area { get; set; } = ArtAreas.Village;

    /// <summary>True for a lone sprite, false for a library of clips.</summary>
    public bool IsSingle { get; init; }

    /// <summary>True when the frames are lone sprites, one for each level.</summary>
    public bool HasLevels { get; init; }

    /// <summary>The size in pixels of a picture that has a texture of its own.</summary>
    public (int Width, int Height) Size { get; init; }
    public List<Frame> Frames { get; } = [];
    public List<FrameRun> Clips { get; } = [];

    public Family Clip(string name, IEnumerable<Frame> frames, float rate = DefaultRate, bool loops = true)
    {
        int first = Frames.Count;
        Frames.AddRange(frames);
        Clips.Add(new FrameRun(name, first, Frames.Count - first, rate, loops));
        return this;
    }

    /// <summary>A clip whose frames are picked, not played: levels, fill stages, variants. The model gets the index.</summary>
    public Family Stills(string name, int count, Action<Sculpt, int> build, Shot? view = null) =>
        Clip(name, Enumerable.Range(0, count).Select(i => new Frame(m => build(m, i), view ?? shot)), loops: false);

    /// <summary>A played clip. The pose gets the time: 0 up to 1 exclusive in a loop, 0 to 1 inclusive otherwise.</summary>
    public Family Animation(
        string name,
        int count,
        Action<Sculpt, double> pose,
        bool loops = true,
        float rate = DefaultRate,
        Shot? view = null
    )
    {
        double last = loops ? count : Math.Max(1, count - 1);
        return Clip(
            name,
            Enumerable.Range(0, count).Select(i => new Frame(m => pose(m, i / last), view ?? shot)),
            rate,
            loops
        );
    }

    /// <summary>An animation of a model that faces +z, once for each facing, named with the facing's suffix.</summary>
    public Family Turning(
        string name,
        Facings facings,
        int count,
        Action<Sculpt, double> pose,
        bool loops = true,
        float rate = DefaultRate
    )
    {
        string[] suffixes = facings == Facings.Eight ? EightSuffixes : SixteenSuffixes;
        for (int i = 0; i < suffixes.Length; i++)
        {
            double yaw = shot.Yaw + 180.0 * i / (suffixes.Length - 1);
            void Turned(Sculpt m, double time)
            {
                using (m.Turn(yaw))
                    pose(m, time);
            }
            Animation(name + suffixes[i], count, Turned, loops, rate);
        }
        return this;
    }
}
