/*
 * Shows a bar that takes one tap and then turns into a loading row with a spinning icon. Create
 * builds it, sizes it through Init and places it, while the owner supplies m_OnClick. LateUpdate
 * turns the icon while it is active, and calling Init again restores the text and hides the icon,
 * but does not set m_OnClick.
 */
namespace Vantor.Guild;

/// <summary>The row after the last card of a paged list: a tap asks its owner, once, for the next page.</summary>
public sealed class LoadMoreBar : Component
{
    private const float SpinDegreesPerSecond = -180;

    public Image m_Bg = null!;
    public UILabelEx m_Text = null!;
    public SceneObject m_Icon = null!;
    public Action<SceneObject>? m_OnClick;

    public static LoadMoreBar Create(SceneObject parent, float width, float height, float x, float y)
    {
        var bar = WyxUIUtility.CreateUI<LoadMoreBar>(null, parent);
        bar.Init(width, height);
        bar.Object.LocalPosition = new(x, y, 0);
        return bar;
    }

    public void Init(float width, float height)
    {
        Object.Get<BoxCollider>()!.Size = new(width, height, 1);
        // Layout makes the background one unit square, so its scale is its size: a bar of 600 by
        // 80 gets 592 by 72.
        m_Bg.Object.LocalScale = new(width - 8, height - 8, 1);
        m_Text.SetText(nameof(L.MSG_LoadMore));
        m_Icon.SetActive(false);
    }

    public void OnClick()
    {
        if (m_OnClick is not { } action)
            return;
        // Cleared before the call, so a second tap finds nothing to run until the owner sets it
        // again.
        m_OnClick = null;
        m_Icon.SetActive(true);
        m_Text.SetText(nameof(L.OM_LOADING));
        // Measured after SetText, as it needs the new text's width: 100 wide puts the icon at -65.
        m_Icon.LocalPosition = new(-m_Text.PrintedSize.X / 2 - 15, 0, 0);
        action(Object);
    }

    protected override void LateUpdate()
    {
        if (m_Icon.ActiveSelf)
            m_Icon.LocalRotation *= Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                Time.Delta * SpinDegreesPerSecond * MathF.PI / 180
            );
    }

    [Template("UI/Prefab/LoadMoreBar")]
    private static void Layout(SceneObject root)
    {
        var bar = root.Add<LoadMoreBar>();
        bar.m_Bg = root.AddImage("Background", "row-blue", (0, 0, 1, 1));
        bar.m_Text = root.AddText("Label", "", (0, 0, 400, 30), Theme.Light);
        bar.m_Icon = root.AddGroup("Icon");
        bar.m_Icon.AddIcon("Spinner", "refresh", (0, 0, 26, 26));
        root.OnClick(new Vector2(600, 80), bar.OnClick).HoverScale = 1;
    }
}
