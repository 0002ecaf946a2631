namespace Quorvane;

/// <summary>A piece that a hero can wear.</summary>
public class Equipment : Item
{
    /// <summary>The server time at which the running enhancement ends.</summary>
    public int rif;

    public override QVObjectID Owner { get; set; } = QVObjectID.None;
}

public class Compound : Item;

public class Consumable : Item;

public class Decomposition : Item;

public class Gift : Item;

public class Lottery : Item;
