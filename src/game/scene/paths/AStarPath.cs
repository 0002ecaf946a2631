namespace Vantor.Scene;

/// <summary>The front end of path finding: queues the units' requests and gives access to the walking grid.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class AStarPath : Component
{
    /// <summary>Spreads a wave of re-seeking units over several ticks.</summary>
    public const int PROCESS_REQUEST_PER_FRAME = 10;

    private readonly AStarPathMacro mMacroPathFinder = new();
    private readonly Queue<FindPathRequest> mRequestList = new();

    public static AStarPath instance { get; private set; } = null!;

    private AStarPathMicro Fine => mMacroPathFinder.mMicroPathFinder;

    protected override void Wake() => instance = this;

    private static void Forget() => instance = null!;

    /// <summary>
    /// Asks for a path to the best of the candidates, which are copied. Villagers are served at once,
    /// others in turn; the answer is a change-state message.
    /// </summary>
    public void FindPath(QVAvatar avatar, IReadOnlyList<QVObject>? targetList)
    {
        if (targetList == null)
            return;
        List<QVObject> candidates = ListPool<QVObject>.Rent();
        for (int i = 0; i < targetList.Count; i++)
            candidates.Add(targetList[i]);
        Submit(new FindPathRequest(avatar, candidates));
    }

    /// <summary>Asks for a path to one target.</summary>
    public void FindPath(QVAvatar avatar, QVObject? target)
    {
        List<QVObject> candidates = ListPool<QVObject>.Rent();
        if (target != null)
            candidates.Add(target);
        Submit(new FindPathRequest(avatar, candidates));
    }

    public void UpdateLogic()
    {
        int turns = Math.Min(mRequestList.Count, PROCESS_REQUEST_PER_FRAME);
        while (turns-- > 0 && mRequestList.TryDequeue(out FindPathRequest request))
            Serve(request);
    }

    public void Clear()
    {
        mRequestList.Clear();
        mMacroPathFinder.Clear();
    }

    /// <inheritdoc cref="AStarPathMacro.GetPath"/>
    public List<Vector3>? GetPath(int pathFinderID) => mMacroPathFinder.GetPath(pathFinderID);

    public void UpdateGraph(MapRect rect, QVObjectID objectID, bool newOperate) =>
        Fine.UpdateGraph(rect, objectID, newOperate);

    public bool IsWalkable(MapPos pos) => Fine.IsWalkable(pos);

    public bool CanBeArrive(MapPos pos) => Fine.CanBeArrive(pos);

    public MapPos GetWalkableSurround(MapPos pos) => Fine.GetWalkableSurround(pos);

    public bool CheckBorder(MapRect rect) => Fine.CheckBorder(rect);

    public bool CheckBorder(MapPos pos) => Fine.CheckBorder(pos);

    private void Submit(FindPathRequest request)
    {
        if (request.avatar is NPC)
            Serve(request);
        else
            mRequestList.Enqueue(request);
    }

    private void Serve(FindPathRequest request)
    {
        mMacroPathFinder.FindPath(request.avatar, request.targetList);
        ListPool<QVObject>.Return(request.targetList);
    }

    private readonly record struct FindPathRequest(QVAvatar avatar, List<QVObject> targetList);
}
