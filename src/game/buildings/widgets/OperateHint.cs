namespace Vantor.Buildings;

/// <summary>A word in a bubble that tells what a building is waiting for.</summary>
public sealed class OperateHint : QVObjectUI
{
    private const float Lift = 0.5f;
    private const float Margin = 28;
    private static readonly Box Bubble = (0, 26, 100, 42);

    /// <summary>A hint that is up already keeps its text until it is cleared.</summary>
    /// <param name="content">A text or the key of one.</param>
    public void Init(float yOffset, string content)
    {
        if (!InitHint(ObjectUIType.OperateHint, yOffset + Lift))
            return;
        Part<UILabelEx>("Name").SetText(content);
        UpdateBG();
    }

    public void UpdateBG()
    {
        var label = Part<UILabelEx>("Name");
        Part<Image>("BG").Size = new Vector2(label.PrintedSize.X + Margin, Bubble.Height);
    }

    [Template("ObjectUI/OperateHint")]
    private static void Layout(SceneObject root)
    {
        root.AddImage("BG", "bubble", Bubble);
        root.AddImage("Tail", "bubble-tail", (0, Bubble.MinY - 2, 28, 20));
        root.AddText("Name", "", (0, Bubble.Y + 2, 400, 34), Theme.Heading with { Size = 19 });
    }
}
