namespace Vantor.UI;

/// <summary>
/// A page's tab: the name of its object, which guides find, its caption's text key, and the rows of tabs it stands
/// in (row 0 when none is given).
/// </summary>
public sealed record PageTab(string Name, string Text, params int[] Rows)
{
    public bool StandsIn(int row) => Rows.Length == 0 ? row == 0 : Rows.Contains(row);
}
