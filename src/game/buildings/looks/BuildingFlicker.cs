namespace Vantor.Buildings;

/// <summary>Makes the art of a selected building bounce and pulse. The look rides in the vertices and costs no draw call.</summary>
public sealed class BuildingFlicker : Component
{
    private const float PulsesPerSecond = 1.1f;
    private const float BounceSeconds = 0.28f;
    private const float BounceSize = 0.1f;

    /// <summary>How far a dragged building rises above what it is held over.</summary>
    private const int LiftedLayers = SortLayers.Air - SortLayers.Standing;

    private readonly Material _material = new();
    private List<Renderer>? _renderers;
    private OperateState _state;
    private float _time;
    private int _lift;

    private List<Renderer> Renderers => _renderers ??= Object.GetAllInChildren<Renderer>(includeInactive: true);

    public void Show(OperateState state)
    {
        bool shown = state > OperateState.Static;
        if (shown || Enabled)
            foreach (Renderer renderer in Renderers)
                // A renderer with a material of its own keeps it.
                if (renderer.Material == null || renderer.Material == _material)
                    renderer.Material = shown ? _material : null;
        if (state != OperateState.Moved)
            Lift(0);
        _material.Color = Color.White.WithAlpha(state == OperateState.Moved ? 0.93f : 1);
        (_state, _time, Enabled) = (state, 0, shown);
        Object.LocalScale = Vector3.One;
    }

    /// <summary>
    /// A dragged building on a taken place shows in front of what it covers. On a free place it sorts among its
    /// neighbours as it will stand, or it would hide the trees before it.
    /// </summary>
    public void HoldOver(bool taken) => Lift(taken && _state == OperateState.Moved ? LiftedLayers : 0);

    protected override void Update()
    {
        _time += Time.Delta;
        _material.Brightness = 0.2f - 0.2f * MathF.Cos(_time * PulsesPerSecond * MathF.Tau);
        float bounce = _state == OperateState.Moved ? 0 : MathF.Sin(MathF.Min(_time / BounceSeconds, 1) * MathF.PI);
        Object.LocalScale = new Vector3(1 + BounceSize * bounce);
    }

    private void Lift(int layers)
    {
        if (layers == _lift)
            return;
        foreach (Renderer renderer in Renderers)
            renderer.SortLayer += layers - _lift;
        _lift = layers;
    }
}
