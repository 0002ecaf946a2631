namespace Vantor.Server;

/// <summary>
/// Something the server keeps, stored as the JSON of its public properties under its class name and id. A new
/// property needs no migration: old documents read it as its initial value.
/// </summary>
public abstract class Document
{
    private string? _id;

    /// <summary>Drawn when first asked for, since a document read from the store or made under an id never needs one.</summary>
    public string Id
    {
        get => _id ??= NewId();
        init => _id = value;
    }

    /// <summary>32 random hex digits.</summary>
    public static string NewId() => Ids.Hex(32);
}
