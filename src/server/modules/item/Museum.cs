namespace Vantor.Server;

/// <summary>The pieces that a player has put into the museum, in the order in which their codes first came. Its id is the player's.</summary>
public sealed class Museum : Document
{
    /// <summary>The code of the star coins, which travel apart from the records.</summary>
    public const string CoinCode = "0000003";

    public List<MuseumPiece> Pieces { get; set; } = [];

    /// <summary>Star coins. The market stall is what pays them.</summary>
    public long Coins { get; set; }

    public void Add(string code, long count)
    {
        if (Pieces.Find(piece => piece.Code == code) is { } known)
            known.Count += count;
        else
            Pieces.Add(new() { Code = code, Count = count });
    }

    /// <summary>Base64 of 8-byte records: the code read as hexadecimal, then the count, both unsigned 32-bit little-endian.</summary>
    public static string Encode(IEnumerable<MuseumPiece> pieces)
    {
        var bytes = new List<byte>();
        foreach (var piece in pieces.Where(piece => piece.Code != CoinCode))
        {
            var code = Convert.ToUInt32(piece.Code, 16);
            // A count past what one record holds goes on in further records of the same code, which add up.
            for (var left = piece.Count; left > 0; left -= uint.MaxValue)
            {
                bytes.AddRange(BitConverter.GetBytes(code));
                bytes.AddRange(BitConverter.GetBytes((uint)Math.Min(left, uint.MaxValue)));
            }
        }
        return Convert.ToBase64String([.. bytes]);
    }
}

public sealed class MuseumPiece
{
    public string Code { get; set; } = "";
    public long Count { get; set; }
}
