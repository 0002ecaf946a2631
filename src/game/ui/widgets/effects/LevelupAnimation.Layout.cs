/*
 * Builds the level-up banner: one icon node carries the glow, rays, badge and texts, so moving or
 * squeezing that node does it to them together. The timings set here are read by Play and Update.
 */
namespace Vantor.UI;

public partial class LevelupAnimation
{
    [Template("UI/Prefab/LevelupAnimation")]
    private static void Layout(SceneObject root)
    {
        root.Add<Panel>().Depth = UIRoots.TipsDepth;
        var banner = root.Add<LevelupAnimation>();
        SceneObject icon = banner.m_IconRoot = root.AddChild("Icon");
        banner.m_Background_1 = icon.AddImage("Glow", "glow", new Box(0, 0, 340, 340), Theme.Gold);
        banner.m_Background_2 = icon.AddRays("Rays", new Box(0, 0, 400, 400));
        banner.m_LevelIconBig = icon.AddIcon("Badge", "xp", new Box(0, 0, 170, 170));
        banner.m_LevelText = icon.AddText("Level", "", new Box(0, 0, 96, 70), Theme.Title with { Size = 60 });
        banner.m_LevelPrefix = icon.AddText("Prefix", nameof(L.IBI_LEVEL), new Box(0, 108, 240, 44), Theme.Title);

        (banner.m_MoveDuration, banner.m_MoveCurve) = (0.6f, Curve.Through((0, 0), (0.5f, 90), (1, 110)));
        (banner.m_ShineOffset, banner.m_ShineDuration) = (0.5f, 1.6f);
        // The shine runs from 0.5 to 2.1 seconds, passing 0.7 a quarter of the way in, at 0.9, and
        // is down to 0 as the fade starts.
        banner.m_ShineCurve = Curve.Through((0, 0), (0.25f, 0.7f), (1, 0));
        (banner.m_FadeOffset, banner.m_FadeDuration, banner.m_FadeCurve) = (2.1f, 0.5f, Curve.Through((0, 1), (1, 0)));
        // Stays hidden until Play switches it on.
        root.SetActive(false);
    }
}
