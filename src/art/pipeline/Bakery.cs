using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;

namespace Vantor.Art;

/// <summary>Turns families into pictures on all cores, baking only those that the cache does not hold.</summary>
internal sealed class Bakery(ArtCache cache, Action<float>? progress = null)
{
    private const int FramesPerTrim = 400;
    private const int HugeModelFaces = 200_000;

    /// <summary>Changes with any edit to the art. While it stands, no model has to be built to learn its key.</summary>
    private static readonly Guid Build = typeof(Bakery).Module.ModuleVersionId;

    private static readonly byte[] BakerSource = HashBakerSource();

    // One model for each thread, reused for every frame and gone with the bakery.
    private readonly ConcurrentDictionary<int, Sculpt> _scratch = [];

    private int _framesDone,
        _framesBaked;

    /// <summary>How many pictures had to be baked afresh.</summary>
    public int FramesBaked => _framesBaked;

    /// <summary>True when <see cref="LearnKeys"/> had to build models, which leaves much garbage.</summary>
    public bool Modelled { get; private set; }

    /// <summary>The families that this build has not baked into the cache yet.</summary>
    public IReadOnlyList<Family> Unbaked(IEnumerable<Family> families)
    {
        var keys = cache.ReadIndex(Build);
        return [.. families.Where(family => !keys.TryGetValue(family.Path, out var key) || !cache.Holds(key))];
    }

    /// <summary>
    /// Models the families that this build has no key for, only to index their keys, so that a load after it reads
    /// its pictures without that garbage beside them. The first start of each build does this for every family.
    /// </summary>
    public void LearnKeys(IReadOnlyList<Family> families, int cores = 0)
    {
        var known = cache.ReadIndex(Build);
        var learnt = new ConcurrentDictionary<string, UInt128>();
        Parallel.ForEach(
            families.Where(family => !known.ContainsKey(family.Path)),
            new ParallelOptions { MaxDegreeOfParallelism = cores > 0 ? cores : Environment.ProcessorCount },
            family => learnt[family.Path] = KeyOf(family, family.Frames.Select(frame => frame.Backdrop?.Invoke())).Key
        );
        _scratch.Clear();
        if (learnt.IsEmpty)
            return;
        // A key names its pictures' file, so indexing one whose file is not there yet costs only a bake.
        cache.WriteIndex(Build, learnt);
        Modelled = true;
    }

    /// <summary>The pictures of each family, one for each frame.</summary>
    public Picture[][] Load(IReadOnlyList<Family> families)
    {
        var keys = new ConcurrentDictionary<string, UInt128>(cache.ReadIndex(Build));
        var pictures = new Picture[families.Count][];
        float total = families.Sum(family => family.Frames.Count);
        void Advance(int frames) => progress?.Invoke(Interlocked.Add(ref _framesDone, frames) / total);

        // The longest jobs start first, so that the cores finish together.
        var order = Enumerable.Range(0, families.Count).OrderByDescending(i => families[i].Frames.Count);
        bool changed = false;
        Parallel.ForEach(
            Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i =>
            {
                var family = families[i];
                if (keys.TryGetValue(family.Path, out var known) && cache.Read(known) is { } cached)
                {
                    pictures[i] = cached;
                    Advance(cached.Length);
                    return;
                }
                (keys[family.Path], pictures[i]) = Refresh(family, Advance);
                changed = true;
            }
        );
        _scratch.Clear();
        if (changed)
            cache.WriteIndex(Build, keys);
        return pictures;
    }

    private (UInt128 Key, Picture[] Pictures) Refresh(Family family, Action<int> advance)
    {
        var backdrops = family.Frames.Select(frame => frame.Backdrop?.Invoke()).ToArray();
        var (key, frameKeys) = KeyOf(family, backdrops);
        if (cache.Read(key) is { } cached)
        {
            advance(cached.Length);
            return (key, cached);
        }

        var pictures = new Picture[frameKeys.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            int twin = Array.IndexOf(frameKeys, frameKeys[i]);
            pictures[i] = twin < i ? pictures[twin] : Bake(family.Frames[i], backdrops[i]);
            advance(1);
        }
        cache.Write(key, pictures);
        return (key, pictures);
    }

    private (UInt128 Key, UInt128[] FrameKeys) KeyOf(Family family, IEnumerable<Picture?> backdrops)
    {
        var frameKeys = family.Frames.Zip(backdrops, Key).ToArray();
        return (XxHash128.HashToUInt128(MemoryMarshal.AsBytes(frameKeys.AsSpan())), frameKeys);
    }

    private Picture Bake(Frame frame, Picture? backdrop)
    {
        if (Interlocked.Increment(ref _framesBaked) % FramesPerTrim == 0)
            Memory.Trim();
        if (frame.Build == null)
            return backdrop!;
        var picture = Baker.Bake(ModelOf(frame), frame.Shot);
        backdrop?.Draw(picture, backdrop.Pivot);
        return backdrop ?? picture;
    }

    private UInt128 Key(Frame frame, Picture? backdrop)
    {
        var hash = new XxHash128();
        hash.Append(BakerSource);
        var model = ModelOf(frame, hash);
        hash.Append(MemoryMarshal.AsBytes<uint>(backdrop?.Pixels));
        hash.Append(
            Encoding.UTF8.GetBytes(
                $"{frame.Shot} {model.MaskFaces} {backdrop?.Width} {backdrop?.Pivot} {backdrop?.PixelsPerUnit}"
            )
        );
        return hash.GetCurrentHashAsUInt128();
    }

    /// <summary>The frame's model, or with a digest only its faces' hash, which is all that a key needs.</summary>
    private Sculpt ModelOf(Frame frame, XxHash128? digest = null)
    {
        var model = _scratch.GetOrAdd(Environment.CurrentManagedThreadId, _ => new Sculpt());
        model.Clear();
        if (digest != null)
            model.Digest(digest);
        frame.Build?.Invoke(model);
        model.FinishDigest();
        // Growing to this size has left as much garbage again.
        if (model.Faces.Length > HugeModelFaces)
            Memory.Trim();
        return model;
    }

    private static byte[] HashBakerSource()
    {
        var assembly = typeof(Bakery).Assembly;
        var hash = new XxHash128();
        foreach (string name in assembly.GetManifestResourceNames().Where(name => name.StartsWith("baker/")).Order())
        {
            using var source = assembly.GetManifestResourceStream(name)!;
            hash.Append(source);
        }
        return hash.GetCurrentHash();
    }
}
