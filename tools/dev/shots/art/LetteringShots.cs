/*
 * Lays out a single picture of text samples in the studio's language, placed by hand around an
 * origin at the middle of the screen. The upper part prints one line per font size; the lower part
 * shows wrapped, fitted and emoji text and an input field. Box and Write create the pieces, and
 * everything must be in place before the engine steps and the keys are struck.
 */
namespace Vantor.Dev;

/// <summary>A proof sheet of the font: sizes, outlines, tags, wrapping, fitting, emoji and a field being edited.</summary>
internal static class LetteringShots
{
    private static readonly Color Ink = new(0.18f, 0.11f, 0.06f);

    [Shots("lettering")]
    private static void Take(Studio studio)
    {
        using var driver = studio.Open();
        var root = WidgetCamera.Create(null, "Camera", layer: 5, depth: 0).Object;
        Box(root, default, UIScreen.Size, Color.Hex(0x6BA83F));
        Box(root, new(0, -170), new(UIScreen.Width, 300), Color.Hex(0xF1E2BD));
        // The left edge plus a margin of 20: on a screen 1000 wide this is -480.
        var left = 20 - UIScreen.Width / 2;
        var title = studio.Say("Victory! Attack", "胜利！赢得联盟战");
        var prose = studio.Say(
            "Upgrade the [D03020]Town Hall[-] to unlock new buildings and store more gold and food for your legion.",
            "升级[D03020]城镇中心[-]可以解锁更多建筑，并提高金币与食物的储量。遇到问题☹ 请检查您的网络设置。"
        );

        var y = 320f;
        foreach (var size in (int[])[96, 40, 26, 20, 16, 13])
        {
            var color = size > 30 ? Color.Hex(0xFFD75A) : Color.White;
            // Only size 96 shows the bare title. Size 40 already carries the full sample, though
            // it is still gold.
            var text = size > 40 ? title : $"{title} [90FF90]1,234,567[-] (12/48) Quick jaguars?";
            var label = Write<Label>(root, new(left, y), size, text, color);
            // On a narrow screen the longest line shrinks rather than running off the edge.
            (label.Outline, label.FitBox) = (Ink, new(UIScreen.Width - 40, 0));
            // The height is read after the fit box is set, so the next line starts 6 below what
            // was really printed.
            y -= label.PrintedSize.Y + 6;
        }

        Write<Label>(root, new(left, -30), 20, prose, Ink).LineWidth = 380;
        // Centred so that its top left corner is (left, -175), where the fitted label starts; box
        // and fit area are both 200 by 70.
        Box(root, new(left + 100, -210), new(200, 70), Color.White);
        var fitted = Write<Label>(root, new(left, -175), 24, prose, Ink);
        (fitted.LineWidth, fitted.FitBox) = (200, new(200, 70));
        Write<UIEmojiLabel>(root, new(left + 420, -30), 26, title + " 😀👍🏽❤️🔥 gg", Ink);

        Box(root, new(left + 570, -115), new(310, 40), Color.White);
        var field = root.AddChild("Field").Add<TextInput>();
        field.Label = Write<UIEmojiLabel>(root, new(left + 420, -100), 24, "", Ink);
        field.Label.LineWidth = 300;
        (field.Text, field.Focused) = (ColorTags.Strip(prose) + "😀", true);
        driver.Step();
        driver.Strike(Key.Shift, Key.Left, Key.Left, Key.Left);
        studio.Shoot("lettering");
    }

    /// <summary>
    /// Takes the centre, while Write takes the top left corner, so a backing box must be shifted by
    /// half its size.
    /// </summary>
    private static void Box(SceneObject parent, Vector2 center, Vector2 size, Color color) =>
        parent.AddChild("Box", new(center, 0)).Add<Picture>(box => (box.Size, box.Color) = (size, color));

    private static T Write<T>(SceneObject parent, Vector2 corner, float size, string text, Color color)
        where T : Label, new() =>
        parent
            .AddChild("Label", new(corner, 0))
            .Add<T>(label =>
                (label.Text, label.FontSize, label.Color, label.Pivot) = (text, size, color, Pivot.TopLeft)
            );
}
