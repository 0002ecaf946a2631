namespace Vantor.Village;

/// <summary>
/// The four training presets, kept on the device as Base64: for each team its number of entries, then a server id and
/// a count for each, all as bytes.
/// </summary>
[AutoRecycle]
public static partial class QuickTrain
{
    public const int TeamCount = 4;
    public const int MostOfAKind = byte.MaxValue;

    private static QuickTeam?[]? _teams;

    /// <summary>An empty slot is an empty team.</summary>
    public static QuickTeam?[] Teams => _teams ??= Load();

    /// <summary>False, with nothing written, when a number does not fit its byte.</summary>
    /// <param name="clearTeams">Makes the next use read the store again.</param>
    public static bool Save(bool clearTeams)
    {
        if (_teams == null)
            return false;
        List<int> numbers = [];
        foreach (QuickTeam? team in _teams)
        {
            numbers.Add(team?.m_Queue.Length ?? 0);
            foreach (Unit unit in team?.m_Queue ?? [])
                numbers.AddRange(QVUtility.TID_C2S(unit.id), unit.count);
        }
        if (numbers.Exists(number => number is < 0 or > byte.MaxValue))
            return false;
        VZSaveDataManager.QTTeams = Convert.ToBase64String([.. numbers.Select(number => (byte)number)]);
        if (clearTeams)
            Clear();
        return true;
    }

    public static void Clear() => _teams = null;

    /// <summary>Damaged data ends the reading; the teams before it stay.</summary>
    private static QuickTeam?[] Load()
    {
        var teams = new QuickTeam?[TeamCount];
        string text = VZSaveDataManager.QTTeams;
        byte[] bytes = System.Buffers.Text.Base64.IsValid(text) ? Convert.FromBase64String(text) : [];
        if (bytes.Length < TeamCount + 2)
            return teams;
        for (int slot = 0; slot < TeamCount && bytes is [var entries, ..] && bytes.Length > 2 * entries; slot++)
        {
            int end = 1 + 2 * entries;
            if (entries > 0)
                teams[slot] = new QuickTeam([
                    .. bytes[1..end].Chunk(2).Select(pair => new Unit(QVUtility.TID_S2C(pair[0]), pair[1])),
                ]);
            bytes = bytes[end..];
        }
        return teams;
    }
}
