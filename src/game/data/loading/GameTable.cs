namespace Vantor.Data;

/// <summary>The base of every design table. Its public fields are the keys of the stored JSON.</summary>
public abstract class GameTable : Asset
{
    /// <summary>A reset or a newer download has replaced this table, so a cache slot must load it again.</summary>
    public bool IsRetired { get; private set; }

    public void Retire() => IsRetired = true;
}
