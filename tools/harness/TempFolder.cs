/*
 * Creates a uniquely named folder under the system's temporary path, builds paths inside it, and
 * removes it with its contents on Dispose.
 */
namespace Vantor.Harness;

/// <summary>A fresh folder that is deleted afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vantor-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
