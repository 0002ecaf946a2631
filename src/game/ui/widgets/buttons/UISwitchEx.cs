/*
 * A click advances SelectedIndex and goes through Set, which shows the sprite and calls
 * onStateChanged. Code that only mirrors a value uses setSelected, which leaves the callback out.
 * Wake runs init, which stores the resting scale that OnHover enlarges and returns to.
 */
namespace Vantor.UI;

/// <summary>A switch that steps through its states on each click and shows one sprite for each.</summary>
public class UISwitchEx : Component, IClickHandler, IHoverHandler
{
    public Action<UISwitchEx>? onStateChanged;
    public Image[]? selectedSprites;
    public float duration = 0.2f;
    public bool useScale = true;
    public Vector3 scaleTo = new(1.05f, 1.05f, 1);
    public SceneObject? tweenScaleTarget;
    public bool useColor;
    public Color colorFrom = Color.White;
    public Color colorTo = new(0, 1, 0, 1);
    public SceneObject? tweenColorTarget;
    private Vector3 mScale = Vector3.One;

    public int SelectedIndex { get; private set; }

    /// <summary>
    /// Unless assigned, the images are gathered once, inactive ones included, because setShowSprite
    /// deactivates those not selected.
    /// </summary>
    private Image[] Sprites => selectedSprites ??= [.. Object.GetAllInChildren<Image>(includeInactive: true)];

    public void init()
    {
        // Read this at rest: in mid-hover the enlarged scale would become the base.
        mScale = (tweenScaleTarget ?? Object).LocalScale;
        setShowSprite();
    }

    public void setShowSprite()
    {
        for (var i = 0; i < Sprites.Length; i++)
            Sprites[i].Object.SetActive(i == SelectedIndex);
    }

    /// <summary>Shows the current state and reports it.</summary>
    public void Set()
    {
        setShowSprite();
        onStateChanged?.Invoke(this);
    }

    /// <summary>Shows a state without reporting it.</summary>
    public void setSelected(int index)
    {
        if (index == SelectedIndex)
            return;
        // An index without a sprite, such as -1, hides them all until the next click selects 0.
        SelectedIndex = index;
        setShowSprite();
    }

    public void OnClick()
    {
        SelectedIndex = SelectedIndex + 1 < Sprites.Length ? SelectedIndex + 1 : 0;
        Set();
    }

    public virtual void OnHover(bool over)
    {
        if (useScale)
            TweenScale.Begin(tweenScaleTarget ?? Object, duration, over ? mScale * scaleTo : mScale, Ease.InOut);
        if (useColor)
            TweenColor.Begin(tweenColorTarget ?? Object, duration, over ? colorTo : colorFrom, Ease.InOut);
    }

    protected override void Wake() => init();
}
