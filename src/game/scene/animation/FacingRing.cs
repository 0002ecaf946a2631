using System.Runtime.CompilerServices;

namespace Vantor.Scene;

/// <summary>
/// The facings of a sprite unit, numbered clockwise from straight up the screen. Only the right-hand
/// half is drawn: each of its facings is a column of clips, and the left-hand half mirrors them.
/// </summary>
public sealed class FacingRing(string[] suffixes, int[] plainColumns)
{
    /// <summary>The world yaw that points straight up the screen.</summary>
    private const float UpYaw = 315;

    public static readonly FacingRing Eight = new(["U", "RU", "R", "RD", "D"], [0, 1, 2, 3, 4]);
    public static readonly FacingRing Sixteen = new(
        ["U", "RU3", "RU2", "RU1", "R", "RD3", "RD2", "RD1", "D"],
        [0, 3, 4, 7, 8]
    );

    private readonly ConditionalWeakTable<SpriteLibrary, Dictionary<(string, bool), int[]>> _clipIds = [];

    public int Count { get; } = 2 * (suffixes.Length - 1);

    private float Sector => 360f / Count;

    /// <summary>The facing whose sector holds the angle; a sector includes its upper bound.</summary>
    public int FacingOf(float angle) => ((int)MathF.Ceiling(angle / Sector - 0.5f) + Count / 8) % Count;

    public float YawOf(int facing) => (UpYaw + Sector * facing) % 360;

    public bool IsMirrored(int facing) => facing > Count / 2;

    public int ColumnOf(int facing) => IsMirrored(facing) ? Count - facing : facing;

    /// <summary>This ring's column for a facing of the eight-way ring.</summary>
    public int ColumnOfEighth(int eighth) => plainColumns[Eight.ColumnOf(eighth)];

    /// <summary>The clip of each column, -1 where there is none. Names are looked up once for each library.</summary>
    public int[] ClipIds(SpriteLibrary library, string baseName, bool withSuffix)
    {
        Dictionary<(string, bool), int[]> known = _clipIds.GetOrCreateValue(library);
        if (!known.TryGetValue((baseName, withSuffix), out int[]? ids))
        {
            known[(baseName, withSuffix)] = ids = new int[suffixes.Length];
            for (int i = 0; i < ids.Length; i++)
                ids[i] = library.IdOf(withSuffix ? baseName + suffixes[i] : baseName);
        }
        return ids;
    }
}
