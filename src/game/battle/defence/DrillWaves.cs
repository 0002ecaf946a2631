using Quorvane.Replay;

namespace Vantor.Battle;

/// <summary>
/// The three waves of the defence drill. Each is a raid planned on the village as the player has set it up, by the
/// planner that rivals raid with, and goes out once the wave before it has fallen or has had its time.
/// </summary>
public sealed class DrillWaves(int seed)
{
    public const int Count = 3;
    private const int StepsPerSecond = 50;
    private const int PauseSteps = 3 * StepsPerSecond;

    /// <summary>A wave still standing after this long gives way to the next, so that no drill waits for ever.</summary>
    private const int WaveSteps = 120 * StepsPerSecond;

    private IReadOnlyList<Record.Unit> _army = [];
    private List<PlannedOrder> _orders = [];
    private int _next;
    private int _step;
    private int _pause;

    /// <summary>The wave under way, from 1; 0 before the first.</summary>
    public int Wave { get; private set; }

    /// <summary>The last wave has gone out, and fallen or had its time.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Each wave is larger and of higher levels than the one before.</summary>
    public static IReadOnlyList<Record.Unit> ArmyOf(int wave) =>
        wave switch
        {
            1 => [new(QVObjectID.AID_Footman, 1, 8), new(QVObjectID.AID_Archer, 1, 4)],
            2 =>
            [
                new(QVObjectID.AID_Footman, 2, 10),
                new(QVObjectID.AID_Archer, 2, 6),
                new(QVObjectID.AID_Thief, 2, 4),
            ],
            _ =>
            [
                new(QVObjectID.AID_Footman, 3, 12),
                new(QVObjectID.AID_Archer, 3, 8),
                new(QVObjectID.AID_Cavalry, 3, 4),
                new(QVObjectID.AID_Thief, 3, 4),
            ],
        };

    /// <summary>
    /// One fixed step. Puts down the units whose time has come and returns them; moves to the next wave once this one
    /// is all out and none of it stands, or its time is up.
    /// </summary>
    public void Step(int standing, IEnumerable<BuildingData> village, Action<QVObjectID, int, MapPos> put)
    {
        if (IsOver)
            return;
        if (Wave == 0 || (_next == _orders.Count && standing <= 0) || _step >= WaveSteps)
        {
            if (Wave == Count)
            {
                IsOver = true;
                return;
            }
            if (Wave > 0 && ++_pause < PauseSteps && _step < WaveSteps)
                return;
            Begin(village);
        }
        for (; _next < _orders.Count && _orders[_next].Step <= _step; _next++)
            if (_orders[_next] is { Kind: not PlannedOrderKind.Skill } order)
                put(_army[order.Slot].ID, _army[order.Slot].Level, order.Cell);
        _step++;
    }

    private void Begin(IEnumerable<BuildingData> village)
    {
        Wave++;
        _army = ArmyOf(Wave);
        _orders = RaidPlanner.Plan(_army, seed + Wave, village);
        (_next, _step, _pause) = (0, 0, 0);
    }
}
