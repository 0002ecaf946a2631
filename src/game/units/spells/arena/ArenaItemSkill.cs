namespace Vantor.Units;

/// <summary>
/// An item skill of the hero fight on a point of the field. It runs in the fixed step, like the fight, and tells the
/// scene when it is over, which lets the next avatar skill be cast.
/// </summary>
public abstract class ArenaItemSkill : AbstractLogicObject
{
    private const int FirstSource = 1400;
    private bool _over;
    private float _stood;
    private readonly List<SceneObject> _visuals = [];

    protected ArenaItemSkill(EConfig.SkillType type, Vector3 point)
    {
        Source = (QVObjectID)(FirstSource + (int)type);
        Point = point;
    }

    public Vector3 Point { get; protected set; }

    /// <summary>The uid that a hit, a freeze or a kill of this skill comes from.</summary>
    protected QVObjectID Source { get; }

    protected int Sender => Source.ToClassifiedUID();

    public override LogicState LogicState => _over ? LogicState.Finished : LogicState.Running;

    protected static List<QVObject> Targets(Vector3 point, float range, bool enemies) =>
        VZSceneManager.Active?.GetAvaterSkillTargetList(point, range, enemies) ?? [];

    protected SceneObject? Show(string effect, Vector3 at, float scale = 1)
    {
        if (Fx.Place("Fx/" + effect, at) is { } visual)
        {
            visual.LocalScale = new Vector3(scale);
            _visuals.Add(visual);
            return visual;
        }
        return null;
    }

    /// <summary>Counts this step; true once the skill has stood on the field so long.</summary>
    protected bool Stood(float seconds) => (_stood += Time.FixedDelta) >= seconds;

    /// <summary>A value of the row that grows with each level of the item.</summary>
    protected static int Grown(int first, float perLevel, int level) => first + (int)(perLevel * level);

    /// <summary>Takes the visuals away and frees the scene for the next skill.</summary>
    protected void End()
    {
        if (_over)
            return;
        _over = true;
        foreach (SceneObject visual in _visuals)
            visual.Destroy();
        _visuals.Clear();
        VZSceneManager.Active?.UseItemComplete();
    }

    public override void OnLogicClear() => End();
}
