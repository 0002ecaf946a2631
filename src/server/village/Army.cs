using Vantor.Protocol;
using Change = Vantor.Protocol.TrainingChange.DataType;

namespace Vantor.Server;

/// <summary>A player's two training queues and the finished units, kept in step by the "tr" list of each sync.</summary>
public sealed class Army
{
    private const int MaxCount = 10_000;
    private const int OutOfStep = -2;

    public TrainingQueue Troops { get; set; } = new();
    public TrainingQueue Spells { get; set; } = new();

    /// <summary>Finished troops and spells, by their id in training lists.</summary>
    public Dictionary<int, int> Storage { get; set; } = [];

    /// <summary>The crystals paid for the spells of each id that are still queued, which is what cancelling refunds.</summary>
    public Dictionary<int, long> Paid { get; set; } = [];

    /// <summary>Returns the crystals that the spells queued cost, less what those cancelled had cost.</summary>
    /// <param name="price">What one spell of an id costs now.</param>
    public long Apply(JsonArray changes, Func<int, int> price)
    {
        long cost = 0;
        foreach (var node in changes)
        {
            if (node is JsonArray run)
                cost += ApplyRun([.. run.Select(number => Args.ToInt(number, "tr"))], price);
            else // A bare flag; what it stands for arrives as ordinary changes.
                Args.ToInt(node, "tr", (int)Change.UpdateLevel, (int)Change.FinishMagic);
        }
        Troops.Compact();
        Spells.Compact();
        return cost;
    }

    /// <summary>The finished units as flat pairs of id and count.</summary>
    public JsonArray StoragePairs() => Pairs(Storage.Select(pair => (pair.Key, pair.Value)));

    public JsonObject ToReply() =>
        new()
        {
            ["a"] = Pairs(Troops.Training),
            ["ar"] = Pairs(Troops.Buffer),
            ["at"] = Troops.StartTime,
            ["as"] = Troops.BoostEndTime,
            ["b"] = Pairs(Spells.Training),
            ["br"] = Pairs(Spells.Buffer),
            ["bt"] = Spells.StartTime,
            ["bs"] = Spells.BoostEndTime,
            ["c"] = StoragePairs(),
        };

    private long ApplyRun(int[] run, Func<int, int> price)
    {
        Args.Require(run.Length >= 2, "tr");
        var change = (Change)run[0];
        if (change is Change.ArmyStartTime or Change.TempleStartTime)
        {
            (change == Change.ArmyStartTime ? Troops : Spells).StartTime = run[1];
            return 0;
        }

        var width = TrainingChange.HasPosition(change) ? 3 : 2;
        Args.Require((run.Length - 1) % width == 0, "tr");
        long cost = 0;
        foreach (var record in run.Skip(1).Chunk(width))
        {
            var (id, count) = (record[^2], record[^1]);
            Args.Require(count is >= 0 and <= MaxCount, "tr");
            var queued = id >= Kinds.FirstSpell ? Spells.Queued(id) : 0;
            if (!TryApply(change, position: record[0], id, count))
                throw new Refusal(OutOfStep, Reply.Of(new { tr = new { e = (int)change } }));
            if (id >= Kinds.FirstSpell)
                cost += Account(change, id, count, queued, price);
        }
        return cost;
    }

    /// <summary>Keeps the ledger of a spell's crystals. A spell that leaves the queue takes its share of them.</summary>
    private long Account(Change change, int id, int count, int queuedBefore, Func<int, int> price)
    {
        var paid = Paid.GetValueOrDefault(id);
        var added = change switch
        {
            Change.AddToTrain or Change.AddToTemple => (long)price(id) * count,
            Change.TrainToBuffer or Change.TempleToBuffer or Change.StorageRemove => 0,
            _ when queuedBefore > 0 => -(paid * count / queuedBefore),
            _ => 0,
        };
        if (paid + added > 0)
            Paid[id] = paid + added;
        else
            Paid.Remove(id);
        // Spells that finish training were paid for; only those cancelled are refunded.
        return change is Change.AddToTrain or Change.AddToTemple or >= Change.RemoveFromTrain ? added : 0;
    }

    private bool TryApply(Change change, int position, int id, int count)
    {
        var queue = id switch
        {
            >= Kinds.FirstTroop and < Kinds.FirstTroop + Kinds.TroopCount => Troops,
            >= Kinds.FirstSpell and < Kinds.FirstSpell + Kinds.SpellCount => Spells,
            _ => throw new MalformedRequest("tr"),
        };
        switch (change)
        {
            case Change.AddToTrain or Change.AddToTemple:
                TrainingQueue.Append(queue.Training, id, count);
                return true;
            case Change.TrainToBuffer or Change.TempleToBuffer:
                TrainingQueue.Append(queue.Buffer, id, count);
                return TrainingQueue.Take(queue.Training, id, count);
            case Change.TrainToStorage or Change.TempleToStorage:
                return TrainingQueue.Take(queue.Training, id, count) && Store(id, count);
            case Change.TrainBufToStorage or Change.TempleBufToStorage:
                return TrainingQueue.Take(queue.Buffer, id, count) && Store(id, count);
            case Change.StorageRemove:
                return Store(id, -count);
            case Change.RemoveFromTrain or Change.RemoveFromTemple:
                return TrainingQueue.TakeAt(queue.Training, position, id, count);
            case Change.RemoveFromTrainBuf or Change.RemoveFromTempleBuf:
                return TrainingQueue.TakeAt(queue.Buffer, position, id, count);
            default:
                throw new MalformedRequest("tr");
        }
    }

    private bool Store(int id, int count)
    {
        var total = Storage.GetValueOrDefault(id) + count;
        if (total > 0)
            Storage[id] = total;
        else
            Storage.Remove(id);
        // No camp holds more of a kind, and others see these counts.
        return total is >= 0 and <= MaxCount;
    }

    private static JsonArray Pairs(List<TrainingQueue.Entry> list) => Pairs(list.Select(e => (e.Id, e.Count)));

    private static JsonArray Pairs(IEnumerable<(int Id, int Count)> entries) =>
        Reply.List(entries.SelectMany(entry => new JsonNode[] { entry.Id, entry.Count }));
}
