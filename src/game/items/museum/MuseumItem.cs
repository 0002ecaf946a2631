namespace Vantor.Items;

/// <summary>How many of an item the museum holds.</summary>
public class MuseumItem
{
    /// <summary>The count until the server has answered.</summary>
    public const long Loading = long.MaxValue;

    public string id = "";
    public long count;
}
