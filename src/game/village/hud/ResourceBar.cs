/*
 * Draws one resource as a bar, a running counter, a capacity line and a pulsing icon. The owner
 * calls StepTowards once a frame until it returns true, and SetCapacity when the limit changes;
 * Update only plays the pulse that StepTowards starts.
 */
namespace Vantor.Village;

/// <summary>The gold or food at the top of the screen. The bar runs to a new amount and the counter runs along.</summary>
public sealed class ResourceBar : Component
{
    private const float LengthsPerSecond = 0.5f;
    private const float PulseSeconds = 0.25f;
    private const float PulseGrowth = 0.18f;

    public ProgressBar Bar = null!;
    public UILabelEx Capacity = null!;

    private SceneObject _icon = null!;
    private float _pulseLeft;

    /// <summary>Adds a bar below a screen's top right corner.</summary>
    public static ResourceBar Add(SceneObject corner, string name, float y, Resource resource, Tint tint)
    {
        var meter = corner.AddGroup(name, -126, y).Add<ResourceBar>();
        SceneObject group = meter.Object;
        meter.Bar = group.AddBar("Bar", (-4, 0, 190, 30), tint);
        meter.Bar.Fill.FillDirection = FillDirection.Left;
        meter.Capacity = group.AddText("Max", "", (-14, 23, 160, 18), Theme.Tiny with { Size = 13 }, Pivot.Left);
        // The picture gets a group of its own, which Update scales for the pulse.
        meter._icon = group.AddGroup("Icon", 94, 1);
        meter._icon.AddIcon("Picture", WyxUIUtility.ConvertResourceType2Constant(resource), (0, 0, 46, 46));
        return meter;
    }

    /// <summary>Moves one frame's way. True once the bar has arrived.</summary>
    public bool StepTowards(int amount, int capacity)
    {
        // A finished pulse is started again while the bar runs, and the last one plays out after
        // arrival.
        if (_pulseLeft <= 0)
            _pulseLeft = PulseSeconds;
        float target = ShareOf(amount, capacity);
        // Half a length a second: from 0.25 to 0.75 takes one second, whatever the amounts.
        Bar.Value = Maths.MoveTowards(Bar.Value, target, LengthsPerSecond * Time.Delta);
        bool arrived = Bar.Value == target;
        // While running, the number follows the bar. On arrival the real amount is written,
        // because the share is rounded and stops at 1: with 1,200 of 1,000 the bar is full and the
        // label says 1,200.
        Bar.Label.Text = (arrived ? amount : (int)(Bar.Value * capacity)).ToString("N0");
        return arrived;
    }

    public void SetCapacity(int amount, int capacity)
    {
        Capacity.SetText(() => string.Format(L.PM_Capacity, capacity.ToString("N0")));
        // Jumps without a run, since a new limit changes the share even if the amount stays the
        // same.
        Bar.Value = ShareOf(amount, capacity);
    }

    protected override void Update()
    {
        if (_pulseLeft <= 0)
            return;
        _pulseLeft = MathF.Max(0, _pulseLeft - Time.Delta);
        // Half a sine wave: the scale is 1.18 when 0.125 seconds are left and returns to 1 at
        // zero.
        _icon.LocalScale = new Vector3(1 + PulseGrowth * MathF.Sin(MathF.PI * _pulseLeft / PulseSeconds));
    }

    /// <summary>
    /// A capacity of zero gives an empty bar instead of a division by zero.
    /// </summary>
    private static float ShareOf(int amount, int capacity) =>
        capacity > 0 ? Maths.Clamp01((float)amount / capacity) : 0;
}
