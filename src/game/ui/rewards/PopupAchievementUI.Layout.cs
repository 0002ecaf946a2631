/*
 * Builds the achievement banner at the right edge of the screen, parked out of sight, and hands
 * the playing code the parts it animates: the sliding group, the title, the stars and the sparkle
 * burst. The template ends inactive, and playing an achievement wakes it.
 */
namespace Vantor.UI;

public sealed partial class PopupAchievementUI
{
    private const float Width = 360;
    private const float StarSize = 38;
    /// <summary>
    /// Slide multiplies this by 0 to 1. The box is centred at 360 / 2 + 12 = 192 beyond the edge,
    /// and moving it by -384 centres it at -192, leaving a gap of 12 on screen.
    /// </summary>
    private const float m_FlyinPositionX = -Width - 24;

    private SceneObject _banner = null!;
    private Image[] m_Stars = [];
    private UILabelEx m_Title = null!;
    private ParticleEmitter m_PS = null!;

    [Template("UI/Prefab/PopupAchievementUI")]
    private static void Layout(SceneObject root)
    {
        // One above the depth of PopupItems. Show also hides the parked banner through this
        // panel's alpha.
        root.Add<Panel>().Depth = UIRoots.TipsDepth;
        var popup = root.Add<PopupAchievementUI>();
        SceneObject banner = popup._banner = root.AddAnchor("Edge", Pivot.Right).AddGroup("Banner");
        // By the middle of the right edge: below a raid's task note under the top right corner, above the village's
        // arrow that folds its corner buttons away.
        Box box = (Width / 2 + 12, 8, Width, 124);
        Box text = box.Trim(112, 14, 20, 16);
        Box[] stars = text.Place(3 * (StarSize + 6), StarSize, Pivot.Bottom).Columns(3, 0);

        banner.AddImage("Background", "panel", box);
        banner.AddRays("Rays", box.Left(124).Move(4, 0));
        banner.AddIcon("Wreath", "wreath", box.Left(124).Inset(20).Move(4, 0));
        banner.AddText("Caption", nameof(L.PROMPT_Achieved), text.Top(22), Theme.Small);
        popup.m_Title = banner.AddText("Title", "", text.Top(32).Move(0, -21), Theme.Heading);
        // The sockets are never hidden, so a step not yet reached shows as an empty star.
        foreach (Box star in stars)
            banner.AddIcon("Socket", "star-empty", star);
        popup.m_Stars = [.. stars.Select(star => banner.AddIcon("Star", "star", star))];
        // Placed in the banner beside the stars, so that Show can copy a star's local position to
        // the burst.
        popup.m_PS = banner.AddGroup("Burst").Add<ParticleEmitter>();
        popup.m_PS.PlayOnEnable = false;
        popup.m_PS.Style = new ParticleStyle
        {
            Sprites = [Atlas.Default.Find("sparkle")!],
            Burst = 14,
            Duration = 0.1f,
            Life = (0.3f, 0.6f),
            Shape = EmitterShape.Sphere,
            ShapeSize = new Vector3(8),
            Speed = (70, 150),
            Size = (0.4f, 0.8f),
            Color = Theme.Gold,
        };
        // Play takes an active object to mean a banner is running and only stacks the data, so
        // starting active would leave the first achievement waiting with no routine to show it.
        root.SetActive(false);
    }
}
