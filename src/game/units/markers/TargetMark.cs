/*
 * Shows a ring that shrinks from 2.2 times its size to full size in 0.6 seconds and then removes
 * itself. Start has VZHUDManager create the widget that Layout describes and tweens its "sprite"
 * child. Update watches that tween, and the mark ends with it.
 */
namespace Quorvane;

/// <summary>The ring that closes on a building that a troop has just chosen.</summary>
public sealed class TargetMark : HUDOwner
{
    private const string TemplateName = "HUDTargetMark";
    private const float WidgetScale = 0.8f;
    private const float Seconds = 0.6f;
    private const float FirstScale = 2.2f;

    private TweenScale? _anim;

    protected override void Start()
    {
        VZHUDManager.Create(TemplateName, this);
        if (hud?.FindChild("sprite") is { } sprite)
            _anim = TweenScale.Begin(sprite, Seconds, Vector3.One);
    }

    protected override void Update()
    {
        // A missing tween counts as a finished one, so a mark that got no widget goes away on its
        // first update.
        if (_anim is not { Enabled: true })
        {
            OnRemove();
            return;
        }
        base.Update();
        hud!.LocalScale *= WidgetScale;
    }

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        SceneObject sprite = root.AddGroup("sprite");
        sprite.LocalScale = new Vector3(FirstScale, FirstScale, 1);
        sprite.AddImage("Ring", "ring", new Box(0, 0, 72, 72)).Color = Color.Hex(0xFF5238);
        sprite.AddIcon("Swords", "swords", new Box(0, 0, 40, 40));
    }
}
