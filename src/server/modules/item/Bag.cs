namespace Vantor.Server;

/// <summary>Everything that one player owns, worn pieces included. Its id is the player's.</summary>
public sealed class Bag : Document
{
    public int Capacity { get; set; }
    public List<OwnedItem> Items { get; set; } = [];
}

/// <summary>One stack or piece.</summary>
public sealed class OwnedItem
{
    private const int OnHero = 1;
    private const int LockBit = 8;
    private string? _guid;

    /// <summary>Drawn when first asked for, so that reading a bag draws no seeded id.</summary>
    public string Guid
    {
        get => _guid ??= Ids.Hex(32);
        set => _guid = value;
    }

    public string Code { get; set; } = "";
    public int Level { get; set; }
    public int Exp { get; set; }
    public int Stack { get; set; }
    public bool Locked { get; set; }

    /// <summary>The hero that wears it; 0 in the bag.</summary>
    public int HeroId { get; set; }

    /// <summary>The cell in the bag, or the equipment part on a hero.</summary>
    public int Position { get; set; }
    public long EnhancedUntil { get; set; }

    public static bool IsHeroPlace(int place) => (place & ~LockBit) == OnHero;

    public bool InBag() => HeroId == 0;

    /// <summary>Whether it may be merged, fed to the forge or thrown away.</summary>
    public bool IsLoose() => InBag() && !Locked;

    public int Place() => (InBag() ? 0 : OnHero) | (Locked ? LockBit : 0);

    public JsonObject ToReply() =>
        new()
        {
            ["item_guid"] = Guid,
            ["item_code"] = Code,
            ["level"] = Level,
            ["exp"] = Exp,
            ["place"] = Place(),
            ["position"] = Position,
            ["stack"] = Stack,
            ["rif"] = EnhancedUntil,
        };
}
