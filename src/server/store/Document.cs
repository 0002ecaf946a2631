namespace Vantor.Server;

/// <summary>
/// Something the server keeps, stored as the JSON of its public properties under its class name and id. A new
/// property needs no migration: old documents read it as its initial value.
/// </summary>
public abstract class Document
{
    public string Id { get; init; } = NewId();

    /// <summary>32 random hex digits.</summary>
    public static string NewId() => Ids.Hex(32);
}
