using System.Diagnostics.CodeAnalysis;

namespace Vantor.Server;

/// <summary>The refusals of calls about items.</summary>
public static class ItemRefusals
{
    public const int NoSuchItem = -1;
    public const int UnknownCode = -2;
    public const int BagFull = -3;
    public const int NotEnough = -4;
    public const int NotAllowed = -5;
    public const int TooFewGems = -6;

    /// <summary>Refuses a call that asks for what its item does not allow.</summary>
    internal static void Require([DoesNotReturnIf(false)] bool allowed)
    {
        if (!allowed)
            throw new Refusal(NotAllowed);
    }
}
