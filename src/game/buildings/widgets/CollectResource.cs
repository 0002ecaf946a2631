namespace Vantor.Buildings;

/// <summary>The bubble above a collector that is worth emptying. It turns red while the stores are full.</summary>
public sealed class CollectResource : QVObjectUI
{
    private const float Lift = 1;
    private const float BobHeight = 3;
    private const float BobSpeed = 3;
    private static readonly Color StoresFull = new(0.988f, 0, 0.18f, 1);

    private Image bg = null!;
    private Image _tail = null!;
    private Resource mResource;

    protected override float Reach => 46;

    protected override Vector2 Spread => new(30, 0);

    // Over a tall column of buttons it would land on a neighbour's bubble; it goes under with its building instead.
    protected override float Climb => Reach;

    /// <summary>False when it is up already, or outside the home village.</summary>
    public bool Init(float yOffset, Resource resource)
    {
        if (!InitHint(ObjectUIType.CollectResource, yOffset + Lift))
            return false;
        (bg, _tail, mResource) = (Part<Image>("BG"), Part<Image>("Tail"), resource);
        Part<Button>("Button").Clicked = SelectOnUI;
        Part("ResourceRoot/Gold").SetActive(resource == Resource.RESOURCE_Gold);
        Part("ResourceRoot/Food").SetActive(resource == Resource.RESOURCE_Food);
        return true;
    }

    public void SelectOnUI() => (VZSceneManager.Active as VZBuildSceneManager)?.OnPress(Object, Vector3.Zero);

    protected override void Refresh(SceneObject display)
    {
        bg.Color = _tail.Color = ResourceCollector.IsStoreFull(mResource) ? StoresFull : Color.White;
        float bob = MathF.Sin((float)Time.Now * BobSpeed + mPos.X);
        display.LocalPosition += new Vector3(0, bob * BobHeight * display.LocalScale.Y, 0);
    }

    [Template("ObjectUI/CollectResource")]
    private static void Layout(SceneObject root)
    {
        Box bubble = (0, 14, 60, 58);
        root.AddImage("BG", "bubble", bubble);
        root.AddImage("Tail", "bubble-tail", (0, bubble.MinY - 2, 28, 20));
        root.AddIcon("ResourceRoot/Gold", "gold", bubble.Inset(9).Move(0, 2));
        root.AddIcon("ResourceRoot/Food", "food", bubble.Inset(9).Move(0, 2));
        root.AddGroup("Button", bubble).OnClick(bubble.Size, null);
    }
}
