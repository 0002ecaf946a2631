/*
 * Floats a gained amount upwards, then fades it out. Init fills the label and records the starting
 * point, UpdateWorldPos keeps the widget anchored there, and Refresh advances mTime, from which
 * both the rise and the fade follow, until it clears the widget.
 */
namespace Vantor.Buildings;

/// <summary>An amount that rises for a second from where it was gained.</summary>
public sealed class ResourceCount : QVObjectUI
{
    private const float OFFEST_HEIGHT = 60;
    private const float ALPHA_TIME = 0.8f;
    private const float Lift = 1.5f;

    private UILabelEx mCountLabel = null!;
    private Vector3 mOrginPos;
    private float mTime;

    public void Init(float yOffset, Resource resource, int count, Vector3 pos)
    {
        // Leaving here keeps mCountLabel unset, so nothing below may run without a successful
        // InitObjectUI.
        if (!InHome || !InitObjectUI(ObjectUIType.ResourceCount, yOffset + Lift))
            return;
        (mCountLabel, mOrginPos, mTime) = (Part<UILabelEx>("Label"), pos, 0);
        mCountLabel.Text = $"{count:N0}";
        mCountLabel.Color = resource switch
        {
            Resource.RESOURCE_Gold => new Color(1, 0.9215686f, 0.0156863f, 1),
            Resource.RESOURCE_Food => Color.White,
            _ => new Color(0.792f, 0.757f, 0, 1),
        };
    }

    protected override void UpdateWorldPos() => mPos = mOrginPos + new Vector3(0, mYOffset, 0);

    protected override void Refresh(SceneObject display)
    {
        mTime = MathF.Min(mTime + Time.Delta, 1);
        display.LocalPosition += new Vector3(0, OFFEST_HEIGHT * mTime * display.LocalScale.Y, 0);
        // Fully opaque until mTime passes 0.8, then linear: at 0.9 it is 0.1 / 0.2 = 0.5.
        mCountLabel.Alpha = MathF.Min((1 - mTime) / (1 - ALPHA_TIME), 1);
        // Exact equality works because Min caps mTime at 1.
        if (mTime == 1)
            Clear();
    }

    [Template("ObjectUI/ResourceCount")]
    private static void Layout(SceneObject root) => root.AddText("Label", "", (0, 0, 240, 44), Theme.Title);
}
