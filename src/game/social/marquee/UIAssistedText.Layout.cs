namespace Vantor.Social;

public sealed partial class UIAssistedText
{
    private const float Height = 30;

    // Below the resource bars of the village's corners, above the buttons of its edges.
    private const float LineY = 108;

    [Template(PrefabAssets.AssistedText)]
    private static void Layout(SceneObject root)
    {
        var marquee = root.Add<UIAssistedText>(marquee => marquee.speed = 120);
        // Clips the text to the strip, set when a text starts.
        root.Add<Panel>();
        // A strip one unit wide, stretched to the screen's width when a text starts.
        marquee.bg = root.AddImage("bg", "panel-dark", new Box(0, LineY, 1, Height), new Color(1, 1, 1, 0.8f)).Object;
        var label = root.AddText("Text", "", new Box(0, LineY, 1, Height), Theme.Light, Pivot.Left);
        (label.FitBox, label.Encoding) = (Vector2.Zero, EncodingStyle.Parse);
        marquee.txtMsg = label;
        root.SetActive(false);
    }
}
