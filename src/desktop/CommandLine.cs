using System.CommandLine;

namespace Vantor.Desktop;

/// <summary>Runs a command so that whatever the user can put right ends in one line and a non-zero exit.</summary>
public static class CommandLine
{
    public static int Run(RootCommand command, string[] arguments)
    {
        var parsed = command.Parse(arguments);
        // A word that means nothing says more than the missing command that it was taken for.
        var errors = parsed.Errors.OrderBy(error => !parsed.UnmatchedTokens.Any(error.Message.Contains));
        if (errors.FirstOrDefault() is { } first)
            return Fail($"{first.Message} Try --help.", 2);
        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is StartupException or IOException or UnauthorizedAccessException)
        {
            return Fail(error.Message, 1);
        }
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine(message.ReplaceLineEndings(" "));
        return exitCode;
    }
}
