/*
 * Borrows the same type of display as HeroName and fills its one label with the level, standing a
 * little higher while the owner's health bar shows.
 */
namespace Vantor.Buildings;

/// <summary>A hero's level, in the colours of its stars.</summary>
public sealed class HeroLevel : QVObjectUI
{
    private const float AboveBar = 0.3f;

    private UILabelEx? _label;

    public void Init(float yOffset, int level, int star)
    {
        if (!InitObjectUI(ObjectUIType.HeroName, yOffset))
            return;
        var label = _label = Part<UILabelEx>("Name");
        label.SetText(() => string.Format(L.HM_Level, level));
        (_, label.Outline, label.Color) = StarTier.Of(star);
    }

    protected override bool OnlySeen => true;

    protected override bool KeepsClearOfFighters => true;

    protected override Extent? LabelFace => _label.Alive() ? FaceOf(_label) : null;

    protected override void UpdateWorldPos()
    {
        // The base sets mPos afresh from the owner, so the lift added below never builds up over
        // repeated calls.
        base.UpdateWorldPos();
        if (IsShowing<HealthBar>())
            mPos.Y += AboveBar;
    }
}
