namespace Vantor.Desktop;

/// <summary>Finds out at start whether a folder can be written, rather than at the first save into it.</summary>
public static class WritableFolder
{
    /// <summary>Creates the folder when it is missing, and tries a file in it.</summary>
    public static void Ensure(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write to {folder}.");
        }
    }
}
