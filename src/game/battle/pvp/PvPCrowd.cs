namespace Vantor.Battle;

/// <summary>
/// Keeps the fighters of a hero fight apart. Each fixed step the agents walk toward a destination, if they have one, and
/// then push out of one another, neighbours found through a grid of cells. The field is open, so there is no path search;
/// the agents go in the order they joined, and nothing is left to chance.
/// </summary>
public sealed class PvPCrowd
{
    private const float CellSize = 1.5f;
    private const int Cells = 48;
    private const float Half = Cells * CellSize / 2;
    private const float Arrived = 0.05f;

    private readonly List<PvPAgent> _agents = [];
    private readonly int[] _heads = new int[Cells * Cells];
    private int[] _next = new int[64];
    private int[] _cellOf = new int[64];

    public int Count => _agents.Count;

    public void Add(PvPAgent agent) => _agents.Add(agent);

    public void Clear() => _agents.Clear();

    public void Step(float delta)
    {
        _agents.RemoveAll(static agent => !agent.Alive() || agent.Unit.mCurState == QVStateID.STATE_Destroy);
        foreach (PvPAgent agent in _agents)
            Walk(agent, delta);
        Bucket();
        for (int i = 0; i < _agents.Count; i++)
            Separate(i);
    }

    private static void Walk(PvPAgent agent, float delta)
    {
        if (agent.Destination is not { } goal)
            return;
        Vector3 here = agent.Unit.Position;
        Vector3 way = new(goal.X - here.X, 0, goal.Z - here.Z);
        float length = way.Length();
        float step = agent.Speed * delta;
        if (length <= MathF.Max(step, Arrived))
        {
            agent.Unit.Position = here with { X = goal.X, Z = goal.Z };
            agent.Destination = null;
            return;
        }
        agent.Unit.Position = here + way * (step / length);
    }

    private void Bucket()
    {
        Array.Fill(_heads, -1);
        if (_next.Length < _agents.Count)
        {
            _next = new int[_agents.Count * 2];
            _cellOf = new int[_agents.Count * 2];
        }
        for (int i = 0; i < _agents.Count; i++)
        {
            int cell = CellOf(_agents[i].Unit.Position);
            (_cellOf[i], _next[i], _heads[cell]) = (cell, _heads[cell], i);
        }
    }

    private static int CellOf(Vector3 point)
    {
        int x = Math.Clamp((int)((point.X + Half) / CellSize), 0, Cells - 1);
        int z = Math.Clamp((int)((point.Z + Half) / CellSize), 0, Cells - 1);
        return x + z * Cells;
    }

    private void Separate(int i)
    {
        int cx = _cellOf[i] % Cells,
            cz = _cellOf[i] / Cells;
        for (int z = Math.Max(0, cz - 1); z <= Math.Min(Cells - 1, cz + 1); z++)
        for (int x = Math.Max(0, cx - 1); x <= Math.Min(Cells - 1, cx + 1); x++)
        for (int j = _heads[x + z * Cells]; j >= 0; j = _next[j])
            if (j > i)
                Push(_agents[i], _agents[j], i, j);
    }

    /// <summary>Moves the two just out of each other; the one that gives way takes the whole move, equals half each.</summary>
    private static void Push(PvPAgent a, PvPAgent b, int i, int j)
    {
        Vector3 pa = a.Unit.Position,
            pb = b.Unit.Position;
        float dx = pb.X - pa.X,
            dz = pb.Z - pa.Z;
        float distance = MathF.Sqrt(dx * dx + dz * dz);
        float overlap = a.Radius + b.Radius - distance;
        if (overlap <= 0)
            return;
        if (distance < 1e-4f)
        {
            // Two on one spot part along a direction that follows from their order alone.
            float angle = (i * 7 + j * 13) % 16 * MathF.PI / 8;
            (dx, dz, distance) = (MathF.Cos(angle), MathF.Sin(angle), 1);
        }
        (float nx, float nz) = (dx / distance, dz / distance);
        float shareA =
            a.Priority < b.Priority ? 0
            : a.Priority > b.Priority ? 1
            : 0.5f;
        a.Unit.Position = pa - new Vector3(nx, 0, nz) * (overlap * shareA);
        b.Unit.Position = pb + new Vector3(nx, 0, nz) * (overlap * (1 - shareA));
    }
}
