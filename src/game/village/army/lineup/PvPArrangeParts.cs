namespace Vantor.Village;

/// <summary>A hero in the list, carried onto a position.</summary>
public sealed class HeroPvPSlot : DragItem
{
    public HeroData Hero = null!;
}

/// <summary>One of the six positions: takes heroes from the list or from another position, and cycles on a tap.</summary>
public sealed class HeroPvPArrange : DragItem, IDropHandler, IClickHandler
{
    public PvPArrangeUI Window = null!;
    public int Position = -1;

    public void OnDrop(SceneObject dragged)
    {
        if (dragged.Get<HeroPvPSlot>() is { } slot)
            Window.DropHero(slot.Hero, Position);
        else if (dragged.Get<HeroPvPArrange>() is { } other && other != this)
            Window.MoveHero(other.Position, Position);
    }

    public void OnClick() => Window.ChangeForm(Position);

    public override void OnDrag(Vector2 delta)
    {
        // An empty position has nothing to carry.
        if (PvPLineup.At(Position) is not null)
            base.OnDrag(delta);
    }
}

/// <summary>Where a placed hero is dropped to leave the line-up.</summary>
public sealed class HeroPvPCheckArea : Component, IDropHandler
{
    public PvPArrangeUI Window = null!;

    public void OnDrop(SceneObject dragged)
    {
        if (dragged.Get<HeroPvPArrange>() is { } position)
            Window.RemoveHero(position.Position);
    }
}

/// <summary>A skill item in the list, carried onto a skill slot.</summary>
public sealed class SkillPvPSlot : DragItem
{
    public string Code = "";
}

/// <summary>One of the three skill slots; a skill dropped on a filled one takes its place.</summary>
public sealed class SkillPvPArrange : Component, IDropHandler
{
    public PvPArrangeUI Window = null!;
    public string? Code;

    public void OnDrop(SceneObject dragged)
    {
        if (dragged.Get<SkillPvPSlot>() is { } slot)
            Window.DropSkill(slot.Code, Code);
    }
}
