/*
 * Packs a stage and its difficulty into one key, with the difficulty in the low two bits: Pack(5,
 * 1) is 21, and Unpack turns that back into 5 and 1. GetName builds the shown title from the same
 * pair.
 */
namespace Vantor.Battle;

/// <summary>Stage keys and names, and the reader of the compact map format.</summary>
public static partial class RuntimeSingle
{
    private const int DifficultyBits = 2;
    private const int DifficultyMask = (1 << DifficultyBits) - 1;

    /// <summary>
    /// A difficulty outside 0 to 3 is cut to two bits, so -1 comes back as 3.
    /// </summary>
    public static int Pack(int idx, int dif) => idx << DifficultyBits | (dif & DifficultyMask);

    /// <summary>Returns the stage's index.</summary>
    public static int Unpack(int key, out int dif)
    {
        dif = key & DifficultyMask;
        return key >> DifficultyBits;
    }

    public static string GetName(int idx, int dif)
    {
        if (idx < 0)
            return "";
        string name = L.GetString($"SSN_{idx}") ?? "";
        return dif switch
        {
            SinglePlayData.NORMAL => $"{name} {L.IBT_NORMAL}",
            SinglePlayData.HARD => $"{name} {L.IBT_HARD}",
            _ => name,
        };
    }
}
