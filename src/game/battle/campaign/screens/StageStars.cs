namespace Vantor.Battle;

/// <summary>The campaign's stars: gold when won on normal, orange on hard.</summary>
internal static class StageStars
{
    public static Color ColourOf(int dif) => new(1, dif == SinglePlayData.HARD ? 0.475f : 0.847f, 0, 1);

    public static Image[] AddStageStars(this SceneObject parent, string name, Box box)
    {
        Image[] stars = parent.AddStars(name, box).Stars;
        foreach (Image star in stars)
            star.SpriteName = "star-white";
        return stars;
    }
}
