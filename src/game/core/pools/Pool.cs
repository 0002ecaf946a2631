/*
 * Keeps copies of one template for reuse: Spawn takes an idle copy or makes one, and Unspawn hides
 * it and queues it again. The queue sets the order of reuse, and the idle set holds the same
 * copies so that a return can be checked quickly. The full list also keeps copies that are in use
 * or already destroyed.
 */
namespace Vantor.Core;

/// <summary>The reusable copies of one template. The copy that has been idle longest goes out first.</summary>
public sealed class Pool
{
    private readonly SceneObject prefab;
    private readonly Queue<SceneObject> available = new();
    private readonly HashSet<SceneObject> idle = [];
    private readonly List<SceneObject> allObject = [];

    public Pool(SceneObject template, int count, int id)
    {
        (prefab, ID) = (template, id);
        PrePopulate(count);
    }

    public int ID { get; }

    public SceneObject GetPrefab() => prefab;

    public int GetTotalCount() => allObject.Count;

    public List<SceneObject> GetFullList() => allObject;

    public void PrePopulate(int count)
    {
        for (int i = 0; i < count; i++)
            Unspawn(MakeCopy());
    }

    /// <summary>
    /// Counts copies in use as well: with 5 made, asking for 8 adds 3, while asking for 3 gives -2
    /// and adds none.
    /// </summary>
    public void MatchPopulation(int count) => PrePopulate(count - allObject.Count);

    public SceneObject Spawn(Vector3 position, Quaternion rotation)
    {
        SceneObject copy = TakeIdle() ?? MakeCopy();
        (copy.Position, copy.Rotation) = (position, rotation);
        // Activated only after it is placed, so that it does not wake at its old position.
        copy.SetActive(true);
        return copy;
    }

    public void Unspawn(SceneObject copy)
    {
        copy.SetActive(false);
        copy.SetParent(null);
        // A second return of the same copy is ignored; queued twice, it would be handed to two
        // users at once.
        if (idle.Add(copy))
            available.Enqueue(copy);
    }

    public void UnspawnAll() => allObject.ForEach(copy => copy.Destroy());

    public void HideInHierarchy(SceneObject parent) => allObject.ForEach(copy => copy.SetParent(parent));

    /// <summary>Passes over copies that were destroyed along with their scene.</summary>
    private SceneObject? TakeIdle()
    {
        while (available.TryDequeue(out SceneObject? copy))
        {
            idle.Remove(copy);
            if (copy.Alive())
                return copy;
        }
        return null;
    }

    /// <summary>Made hidden, so that it first wakes where it is wanted.</summary>
    private SceneObject MakeCopy()
    {
        SceneObject copy = prefab.DormantCopy();
        // The tag is this pool's index in ObjectPoolManager's list, by which Unspawn there finds
        // the way back.
        copy.GetOrAdd<ObjectID>().ID = ID;
        copy.SetActive(false);
        copy.SetParent(null, keepWorld: false);
        allObject.Add(copy);
        return copy;
    }
}
