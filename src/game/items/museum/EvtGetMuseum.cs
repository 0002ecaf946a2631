using System.Buffers.Binary;

namespace Vantor.Items;

/// <summary>Reads a player's museum: its records as text, and its star coins.</summary>
public sealed class EvtGetMuseum : CommonWWWEvent
{
    /// <summary>The code of the star coins, which never come as a record.</summary>
    public const uint CoinCode = 3;

    const int RecordBytes = 8;

    readonly Action<string?, ulong> callback;
    readonly Action<int>? refused;

    /// <param name="uid">Null for the player's own museum.</param>
    /// <param name="callback">
    /// Gets the records as text and the coins; no text and 0 coins when the read was refused, unless the caller hears
    /// refusals apart.
    /// </param>
    /// <param name="refused">Given the code of a refusal, which then does not reach the callback.</param>
    public EvtGetMuseum(string? uid, Action<string?, ulong> callback, Action<int>? refused = null)
        : base("item.getMuseum")
    {
        (this.callback, this.refused) = (callback, refused);
        if (uid != null)
            AddData("uid", uid);
    }

    public override void response(int code)
    {
        if (code != 0 && refused is not null)
            refused(code);
        else if (code != 0)
            callback(null, 0);
        else
            callback(RecvData["items"] as string, (ulong)Math.Max(0, RecvData.GetLong("coins")));
    }

    /// <summary>
    /// The entries of a record text, each code once with its counts added up, in the order of first appearance; with
    /// <paramref name="addCoin"/> the coins last. Null for text that is not Base64 of whole records.
    /// </summary>
    public static MuseumItem[]? Decode(string? encodedItems, ulong coins, bool addCoin)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(encodedItems ?? "");
        }
        catch (FormatException)
        {
            return null;
        }
        if (bytes.Length % RecordBytes != 0)
            return null;

        List<MuseumItem> entries = [];
        Dictionary<uint, MuseumItem> byCode = [];
        for (int at = 0; at < bytes.Length; at += RecordBytes)
        {
            uint code = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));
            uint count = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            // The coins come apart; a record of theirs would count them twice.
            if (code == CoinCode)
                continue;
            if (!byCode.TryGetValue(code, out var entry))
                entries.Add(byCode[code] = entry = new MuseumItem { id = code.ToString("X7") });
            entry.count += count;
        }
        if (addCoin)
            entries.Add(
                new MuseumItem { id = CoinCode.ToString("X7"), count = (long)Math.Min(coins, long.MaxValue - 1) }
            );
        return [.. entries];
    }
}
