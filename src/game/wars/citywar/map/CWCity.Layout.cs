/*
 * Builds the object tree of one city and hands its parts to the CWCity component's fields. The
 * tree starts with placeholder content: empty texts, a default icon and every effect in place.
 * CWCity.Init and InitAppearance later fill in the names and switch the parts on or off, so a part
 * added here without a field cannot be switched by them.
 */
namespace Vantor.Wars;

public sealed partial class CWCity
{
    public const float IconSize = 92;

    [Template("UI/Prefab/CWCity")]
    private static void Layout(SceneObject root)
    {
        var city = root.Add<CWCity>();
        city.m_Selection = root.AddImage("Selection", "glow", (0, 4, 150, 130), new Color(1, 0.9f, 0.4f, 0.9f)).Object;
        city.m_SelectableObjects = root.AddGroup("Touch");
        // The touch area is 112 by 132, larger than the icon, so that near misses count. It sits
        // in its own group, which InitAppearance turns off to make a city ignore clicks.
        city.m_SelectableObjects.OnClick(new Vector2(IconSize + 20, IconSize + 40), city.OnClick);
        root.AddImage("Plate", "disc", (0, -26, 104, 34), new Color(0.2f, 0.15f, 0.08f, 0.35f));
        city.m_CityIcon = root.AddIcon("Icon", "centerbuild_01", (0, 0, IconSize, IconSize));
        city.m_FireEffect = AddFire(root.AddGroup("Fire"));
        city.m_FightEffect = AddFight(root.AddGroup("Fight", 0, 40));

        city.m_OccupyName = Name(root.AddText("Holder", "", (0, -50, 170, 26), Theme.Light));
        city.m_UnionBanner = root.AddIcon("Banner", null, (-52, -74, 24, 24));
        // Centred on x = 10 rather than 0, which leaves room for the banner at its left.
        city.m_UnionName = Name(root.AddText("Guild", "", (10, -74, 110, 22), Theme.Tiny, Pivot.Center));
        city.m_StateIcon = root.AddIcon("Shield", "V2-Shield", (40, 34, 36, 36));
        city.m_StateCountdown = root.AddText("Countdown", "", (40, 10, 90, 20), Theme.Tiny);
        city.m_Clouds = AddClouds(root.AddGroup("Clouds"));
    }

    // Holders' and guilds' names are data: no colour tags.
    private static UILabelEx Name(UILabelEx label)
    {
        label.Encoding = EncodingStyle.None;
        return label;
    }

    private static SceneObject AddFire(SceneObject fire)
    {
        // Smoke and flames get different periods, so they do not pulse in step.
        Flicker(fire.AddImage("Smoke", "cloud", (6, 38, 70, 46), new Color(0.3f, 0.28f, 0.26f, 0.7f)).Object, 1.7f);
        Flicker(fire.AddIcon("Flame1", "flame", (-22, 4, 34, 40)).Object, 0.45f);
        Flicker(fire.AddIcon("Flame2", "flame", (20, 14, 28, 34)).Object, 0.6f);
        return fire;
    }

    private static SceneObject AddFight(SceneObject fight)
    {
        fight.AddImage("Glow", "glow", (0, 0, 80, 80), new Color(1, 0.35f, 0.1f, 0.8f));
        Flicker(fight.AddIcon("Swords", "swords", (0, 0, 54, 54)).Object, 0.5f);
        return fight;
    }

    private static SceneObject AddClouds(SceneObject clouds)
    {
        clouds.AddImage("Cloud1", "cloud", (-20, 8, 120, 78), Color.White.WithAlpha(0.92f));
        clouds.AddImage("Cloud2", "cloud", (26, -10, 110, 70), Color.White.WithAlpha(0.88f));
        clouds.AddImage("Cloud3", "cloud", (-4, -30, 130, 66), new Color(0.94f, 0.95f, 1, 0.9f));
        return clouds;
    }

    /// <summary>
    /// Swells the item between its present scale and 15 percent more, back and forth; the scale is
    /// read once here, so set it before the call.
    /// </summary>
    private static void Flicker(SceneObject item, float seconds)
    {
        var pulse = item.Add<TweenScale>();
        (pulse.From, pulse.To, pulse.Duration) = (item.LocalScale, item.LocalScale * 1.15f, seconds);
        (pulse.Style, pulse.Ease) = (TweenStyle.PingPong, Ease.InOut);
    }
}
