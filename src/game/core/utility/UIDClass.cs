namespace Vantor.Core;

/// <summary>The dictionary of a scene that holds an object; a classified uid carries it in its top four bits.</summary>
public enum UIDClass
{
    None,
    Defense,
    Wall,
    Resource,
    Trap,
    Other,
    Natural,
    Decoration,
    Hut,
    RallyPoint,
    Army,
    Enemy,
    Npc,
    ObjectId,
}
