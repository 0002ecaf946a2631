namespace Vantor.Art;

/// <summary>The icons of troops and heroes.</summary>
internal static class Portraits
{
    /// <summary>Heads are drawn larger still, so that a face can be known on a small card.</summary>
    private const double HeadScale = 1.2;

    private static readonly Shot Sitting = Shot.Icon with { Pitch = 14, Outline = 1.8f, Shadow = GroundShadow.None };

    /// <summary>The size in pixels of the large portraits that the hero windows show.</summary>
    private const int LargeFit = 256;

    /// <param name="turn">Degrees from facing the viewer toward the right.</param>
    /// <param name="large">Makes "Icon/KindF", a larger picture of the same pose.</param>
    public static void Portrait(
        this Catalog art,
        string kind,
        Figure figure,
        Pose pose,
        float turn = 20,
        bool large = false
    ) =>
        art.Icon(
            large ? $"Icon/{kind}F" : $"Icon/{kind}",
            m =>
            {
                // Mirrored, the weapon stands clear of the face.
                using (m.Stretch(-1, 1, 1))
                    figure.Draw(m, pose, HeadScale);
            },
            Sitting with
            {
                Yaw = 180 + turn,
                Fit = large ? LargeFit : Shot.Icon.Fit,
            }
        );
}
