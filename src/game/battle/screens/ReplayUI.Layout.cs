/*
 * Builds the replay's controls once for the scene and hands the other half of the class the labels
 * and buttons it updates. Name, time and score hang from the top anchors, the way home and the
 * speed from the bottom ones. Texts left empty here are filled as the replay runs.
 */
namespace Vantor.Battle;

public sealed partial class ReplayUI
{
    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        ReplayUI strip = scene.Game.ReplayUI = scene.AddPanel<ReplayUI>("ReplayUI");
        SceneObject root = strip.Object;

        SceneObject title = root.AddAnchor("TopLeft", Pivot.TopLeft).AddCard("Name", (134, -42, 248, 64), "panel-dark");
        title.AddIcon("Icon", "swords", (-92, 0, 42, 42));
        strip.attackName = title.AddText("Label", "", (24, 0, 172, 34), Theme.Light, Pivot.Left);

        SceneObject clock = root.AddAnchor("Top", Pivot.Top).AddCard("Time", (0, -46, 190, 72), "panel-dark");
        clock.AddText("Caption", nameof(L.IET_REPLAY), (0, 17, 160, 22), Theme.Tiny);
        strip.lblEndTime = clock.AddText("Label", "", (0, -10, 166, 34), Theme.Title);

        SceneObject score = root.AddAnchor("TopRight", Pivot.TopRight)
            .AddCard("Damage", (-102, -70, 184, 120), "panel-dark");
        strip.m_OverallDamageStars = score.AddStars("Stars", (0, 29, 138, 42));
        score.AddText("Caption", nameof(L.IBT_OVERALLDAMAGE), (0, -5, 160, 22), Theme.Tiny);
        strip.m_OverallDamagePercent = score.AddText("Label", "", (0, -33, 160, 34), Theme.Title);

        root.AddAnchor("BottomLeft", Pivot.BottomLeft)
            .AddPlaqueButton("Return", "home", nameof(L.IBT_ReplayHome), (66, 66, 108, 108), strip.OnClickReplayReturn);
        // Back runs the same handler as the Return button, so both ways out reset the speed and
        // fade through the clouds.
        BackAction.AddTo(root, strip.OnClickReplayReturn);

        SceneObject corner = root.AddAnchor("BottomRight", Pivot.BottomRight);
        // Speed and Again share this one place. ResetStrip and OnReplayEnd switch them in opposite
        // directions; showing both would stack them.
        Box place = (-66, 66, 108, 108);
        ThemeButton speed = corner.AddPlaqueButton("Speed", "fast-forward", "", place, strip.OnClickScaleSpeed);
        (strip.btnSpeed, strip.lblSpeed) = (speed.Object, speed.Caption);
        strip.btnAgain = corner
            .AddPlaqueButton("Again", "refresh", nameof(L.IET_REPLAY_AGAIN), place, strip.OnClickPlayAgain, Tint.Green)
            .Object;
    }
}
