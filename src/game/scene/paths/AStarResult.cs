/*
 * Outcome of a path search; NONEXISTENT also covers cells off the grid.
 */
namespace Vantor.Scene;

public enum AStarResult
{
    FOUND = 0,
    NONEXISTENT = 1,
}
