namespace Vantor.Server;

/// <summary>A hash of a text that is the same in every run, unlike the runtime's string hash, for seeding draws.</summary>
internal static class StableHash
{
    public static uint Of(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
            hash = (hash ^ c) * 16777619;
        return hash;
    }
}
