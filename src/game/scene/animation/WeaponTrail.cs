namespace Vantor.Scene;

/// <summary>The streak behind a swinging weapon. It sits at the weapon's tip and draws with the <see cref="LineRenderer"/> beside it.</summary>
public sealed class WeaponTrail : Component
{
    // A swing starts with a long streak that shortens as it goes on; all in seconds.
    private const float LifeAtStart = 0.5f;
    private const float SettledLife = 0.3f;
    private const float Width = 0.22f;

    private static readonly Color Gleam = new(1, 0.96f, 0.8f, 0.7f);

    private readonly List<float> _ages = [];
    private LineRenderer? _line;
    private float _life = SettledLife;

    /// <summary>Hangs a trail on the point of a weapon's mesh that lies farthest from the grip.</summary>
    public static WeaponTrail AddTo(SceneObject weapon, Mesh shape)
    {
        SceneObject tip = weapon.AddChild("Trail", shape.Positions.MaxBy(point => point.LengthSquared()));
        var line = tip.Add<LineRenderer>();
        (line.StartWidth, line.EndWidth) = (0, Width);
        (line.StartColor, line.EndColor) = (Gleam.WithAlpha(0), Gleam);
        return tip.Add<WeaponTrail>();
    }

    public void BeginSwing() => _life = LifeAtStart;

    /// <summary>Adds the tip's place to the streak.</summary>
    public void Extend()
    {
        if (!IsRunning || _line == null || (_line.Points is [.., var last] && last == Object.Position))
            return;
        _line.Points.Add(Object.Position);
        _ages.Add(0);
    }

    public void Clear()
    {
        _line?.Points.Clear();
        _ages.Clear();
    }

    protected override void Wake() => _line = Get<LineRenderer>();

    protected override void OnDisable() => Clear();

    protected override void LateUpdate()
    {
        _life = Math.Max(_life - Time.Delta, SettledLife);
        int expired = 0;
        for (int i = 0; i < _ages.Count; i++)
            if ((_ages[i] += Time.Delta) > _life)
                expired++;
        _ages.RemoveRange(0, expired);
        _line?.Points.RemoveRange(0, expired);
    }
}
