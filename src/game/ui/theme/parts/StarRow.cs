/*
 * Redraws the star images whenever the rating is set, so the images must be assigned first; 2 of 3
 * gives two full stars, then an empty one.
 */
namespace Vantor.UI;

/// <summary>A rating in stars.</summary>
public sealed class StarRow : Component
{
    public Image[] Stars = [];

    public int Earned
    {
        get;
        set
        {
            field = value;
            for (int i = 0; i < Stars.Length; i++)
                Stars[i].SpriteName = i < value ? "star" : "star-empty";
        }
    }
}
