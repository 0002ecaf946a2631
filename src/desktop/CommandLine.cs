using System.CommandLine;

namespace Vantor.Desktop;

/// <summary>Runs a command so that whatever the user can put right ends in one line and a non-zero exit.</summary>
public static class CommandLine
{
    public static int Run(RootCommand command, string[] arguments)
    {
        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var first, ..])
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
