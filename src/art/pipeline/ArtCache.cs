using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Vantor.Art;

/// <summary>
/// Baked pictures on disk: a file for each family, named by its key, and for each build an index of those keys.
/// A file that is missing, damaged or cannot be written only costs another bake.
/// </summary>
internal sealed class ArtCache(string folder)
{
    private const int ChecksumBytes = 8;
    private static readonly TimeSpan KeepUnused = TimeSpan.FromDays(2);

    // Every cache of the process shares it, since areas may finish loading at once.
    private static readonly Lock Indexing = new();

    public Picture[]? Read(UInt128 key) =>
        ReadFile(
            FileOf(key),
            reader =>
            {
                var pictures = new Picture[reader.ReadInt32()];
                for (int i = 0; i < pictures.Length; i++)
                    pictures[i] = reader.ReadInt32() is var twin && twin < i ? pictures[twin] : ReadPicture(reader);
                return pictures;
            }
        );

    public void Write(UInt128 key, Picture[] pictures) =>
        WriteFile(
            FileOf(key),
            writer =>
            {
                writer.Write(pictures.Length);
                for (int i = 0; i < pictures.Length; i++)
                {
                    int twin = Array.IndexOf(pictures, pictures[i]);
                    writer.Write(twin);
                    if (twin == i)
                        WritePicture(writer, pictures[i]);
                }
            }
        );

    /// <summary>The packed levels of an atlas page, by the hash of its pixels; reading one keeps it from being cleared out.</summary>
    public byte[][]? ReadPacked(ulong key)
    {
        var levels = ReadFile(
            PackedOf(key),
            reader =>
                Enumerable.Range(0, reader.ReadInt32()).Select(_ => reader.ReadBytes(reader.ReadInt32())).ToArray()
        );
        if (levels != null)
            Attempt(() => File.SetLastWriteTimeUtc(Path.Combine(folder, PackedOf(key)), DateTime.UtcNow));
        return levels;
    }

    public void WritePacked(ulong key, byte[][] levels) =>
        WriteFile(
            PackedOf(key),
            writer =>
            {
                writer.Write(levels.Length);
                foreach (byte[] level in levels)
                {
                    writer.Write(level.Length);
                    writer.Write(level);
                }
            }
        );

    public Dictionary<string, UInt128> ReadIndex(Guid build) =>
        ReadFile(
            IndexOf(build),
            reader =>
                Enumerable
                    .Range(0, reader.ReadInt32())
                    .ToDictionary(_ => reader.ReadString(), _ => UInt128.Parse(reader.ReadString()))
        ) ?? [];

    /// <summary>Adds to a build's keys, and clears out old files that it does not use.</summary>
    public void WriteIndex(Guid build, IDictionary<string, UInt128> keys)
    {
        // Several bakeries of one build may finish at once, and each knows only its own families.
        lock (Indexing)
        {
            var all = ReadIndex(build);
            foreach (var (path, key) in keys)
                all[path] = key;
            WriteFile(
                IndexOf(build),
                writer =>
                {
                    writer.Write(all.Count);
                    foreach (var (path, key) in all)
                    {
                        writer.Write(path);
                        writer.Write(key.ToString());
                    }
                }
            );
            var used = all.Values.Select(FileOf).ToHashSet();
            Attempt(() =>
            {
                foreach (var file in new DirectoryInfo(folder).GetFiles())
                    if (!used.Contains(file.Name) && DateTime.UtcNow - file.LastWriteTimeUtc > KeepUnused)
                        file.Delete();
            });
        }
    }

    /// <summary>True when the file for a key is there; whether it is sound shows only on reading.</summary>
    public bool Holds(UInt128 key) => File.Exists(Path.Combine(folder, FileOf(key)));

    private static string FileOf(UInt128 key) => $"{key:x32}.frames";

    private static string IndexOf(Guid build) => $"{build:N}.index";

    private static string PackedOf(ulong key) => $"{key:x16}.packed";

    private static Picture ReadPicture(BinaryReader reader)
    {
        var picture = new Picture(reader.ReadInt32(), reader.ReadInt32())
        {
            Pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle()),
            PixelsPerUnit = reader.ReadSingle(),
        };
        reader.ReadExactly(MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        return picture;
    }

    private static void WritePicture(BinaryWriter writer, Picture picture)
    {
        writer.Write(picture.Width);
        writer.Write(picture.Height);
        writer.Write(picture.Pivot.X);
        writer.Write(picture.Pivot.Y);
        writer.Write(picture.PixelsPerUnit);
        writer.Write(MemoryMarshal.AsBytes<uint>(picture.Pixels));
    }

    T? ReadFile<T>(string name, Func<BinaryReader, T> parse)
        where T : class
    {
        string path = Path.Combine(folder, name);
        byte[] bytes = [];
        if (File.Exists(path))
            Attempt(() => bytes = File.ReadAllBytes(path));
        int length = bytes.Length - ChecksumBytes;
        if (length <= 0 || XxHash3.HashToUInt64(bytes.AsSpan(0, length)) != BitConverter.ToUInt64(bytes, length))
            return null;
        using var reader = new BinaryReader(
            new DeflateStream(new MemoryStream(bytes, 0, length), CompressionMode.Decompress)
        );
        return parse(reader);
    }

    private void WriteFile(string name, Action<BinaryWriter> write)
    {
        var packed = new MemoryStream();
        using (var writer = new BinaryWriter(new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)))
            write(writer);
        packed.Write(BitConverter.GetBytes(XxHash3.HashToUInt64(packed.GetBuffer().AsSpan(0, (int)packed.Length))));
        Attempt(() =>
        {
            // Two games may share the cache, so a file appears whole or not at all.
            string draft = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
            File.WriteAllBytes(draft, packed.GetBuffer().AsSpan(0, (int)packed.Length));
            File.Move(draft, Path.Combine(folder, name), overwrite: true);
        });
    }

    private void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Trouble = error.Message;
        }
    }

    /// <summary>The last thing that went wrong with the folder, if anything did.</summary>
    public string? Trouble { get; private set; }
}
