namespace Vantor.Buildings;

/// <summary>A word in a bubble that tells what a building is waiting for.</summary>
public sealed class OperateHint : QVObjectUI
{
    private const float Lift = 0.5f;
    private const float Margin = 28;
    private static readonly Box Bubble = (0, 26, 100, 42);

    // It keeps clear of the screen's bars as the collect bubble does: a bar hides what a building waits for only where
    // it stands well over the building too.
    protected override float Reach => Bubble.MaxY + 2;

    protected override Vector2 Spread => new((objectUI is null ? Bubble.Width : Part<Image>("BG").Size.X) / 2, 0);

    // Higher up it would read as some other building's.
    protected override float Climb => Reach;

    /// <summary>A hint that is up already keeps its text until it is cleared.</summary>
    /// <param name="content">A text or the key of one.</param>
    /// <param name="click">What a click on the bubble does, where that is more than selecting the building.</param>
    public void Init(float yOffset, string content, Action? click = null)
    {
        if (!InitHint(ObjectUIType.OperateHint, yOffset + Lift))
            return;
        Part<UILabelEx>("Name").SetText(content);
        Part<Button>("Button").Clicked = click ?? SelectOnUI;
        UpdateBG();
    }

    public void UpdateBG()
    {
        var label = Part<UILabelEx>("Name");
        var size = new Vector2(label.PrintedSize.X + Margin, Bubble.Height);
        Part<Image>("BG").Size = size;
        Part<BoxCollider>("Button").Size = new Vector3(size, 1);
    }

    // A language change rewrites the word under a bubble that is up; the bubble follows its width.
    protected override void Refresh(SceneObject display)
    {
        if (Part<Image>("BG").Size.X != Part<UILabelEx>("Name").PrintedSize.X + Margin)
            UpdateBG();
    }

    /// <summary>The bubble names what the building waits for, so a click on it is a click on the building.</summary>
    public void SelectOnUI() => (VZSceneManager.Active as VZBuildSceneManager)?.OnPress(Object, Vector3.Zero);

    [Template("ObjectUI/OperateHint")]
    private static void Layout(SceneObject root)
    {
        root.AddImage("BG", "bubble", Bubble);
        root.AddImage("Tail", "bubble-tail", (0, Bubble.MinY - 2, 28, 20));
        root.AddText("Name", "", (0, Bubble.Y + 2, 400, 34), Theme.Heading with { Size = 19 });
        root.AddGroup("Button", Bubble).OnClick(Bubble.Size, null);
    }
}
