namespace Vantor.Wars;

/// <summary>What a castle's village from the server can fail with.</summary>
public static class EmpireMaps
{
    public static bool IsUnreadable(Exception fault) =>
        fault
            is FormatException
                or InvalidDataException
                or ObjectNotDefinedException
                or EndOfStreamException
                or ArgumentException
                or IndexOutOfRangeException;
}
