namespace Vantor.Village;

/// <summary>A direction on the building grid: Up is x - 1, Down x + 1, Left y + 1 and Right y - 1.</summary>
public enum Direct
{
    None,
    Up,
    Down,
    Left,
    Right,
}
