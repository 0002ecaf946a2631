/*
 * Runs each job found for the group with a new Studio per language, and returns 1 if one or more
 * broke off, otherwise 0.
 */
namespace Vantor.Dev;

/// <summary>Takes the sets of screenshots. One that breaks off is reported and does not cost the others.</summary>
internal static class ShotsCommand
{
    public static int Run(string folder, string? group, int width, int height, string[] languages)
    {
        WritableFolder.Ensure(folder);
        Stage.Graphics.DisplayHeight = height;
        Log.Logged += (message, _, kind) =>
        {
            if (kind != LogKind.Info)
                Console.WriteLine($"  ! logged: {message}");
        };

        int failures = 0;
        // An AnyLanguage job gets an array holding a single null, so it runs once and Studio.Save
        // leaves the language out of its file names.
        foreach (var (mark, take) in Jobs.Find<ShotsAttribute, Studio>(group))
        foreach (string? language in mark.AnyLanguage ? new string?[1] : languages)
        {
            // File and access errors are not caught here: they end the whole run.
            try
            {
                take(new Studio(folder, width, height, language));
            }
            catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
            {
                failures++;
                Console.Error.WriteLine($"The shots of {mark.Group} broke off: {error}");
            }
        }
        return failures == 0 ? 0 : 1;
    }
}
