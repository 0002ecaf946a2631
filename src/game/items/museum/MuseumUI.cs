namespace Vantor.Items;

// TODO(items): build the rest of this class.
public class MuseumUI : WyxUIBase
{
    public static void Display() { }

    public void OnCardClick(string itemCode) { }

    public void OnNext() { }

    public void OnPrev() { }
}

/// <summary>How many of an item the museum holds.</summary>
public class MuseumItem
{
    /// <summary>The count until the server has answered.</summary>
    public const long Loading = long.MaxValue;

    public string id = "";
    public long count;
}
