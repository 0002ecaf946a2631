namespace Vantor.Server;

/// <summary>
/// The caller's items, for any handler that gives or takes some. A change answers the stacks it touched with their new
/// totals, which is what the client expects in a reply; one that cannot be made refuses the call.
/// </summary>
public sealed class Inventory(Call call, string? uid = null)
{
    public Bag Bag { get; } = call.Db.GetOrAdd<Bag>(uid ?? call.Player.Id);
    public ItemCatalog Catalog { get; } = call.Server.Service<ItemCatalog>();
    public bool HasFreeCell => Bag.Items.Count(item => item.InBag()) < Bag.Capacity;

    /// <summary>Whether one more piece of the code would fit, on a stack or in a free cell.</summary>
    public bool HasRoomFor(string code) =>
        HasFreeCell || InBag(code).Exists(item => item.Level == 0 && item.Stack < Catalog[code].MaxStack);

    public static JsonArray ToReply(IEnumerable<OwnedItem> items) =>
        Reply.List(items.Distinct().Select(item => item.ToReply()));

    public OwnedItem? Find(string guid) => Bag.Items.Find(item => item.Guid == guid);

    public OwnedItem Owned(string guid) => Find(guid) ?? throw new Refusal(ItemRefusals.NoSuchItem);

    /// <summary>An item that is neither worn nor locked.</summary>
    public OwnedItem Loose(string guid) =>
        Owned(guid) is var item && item.IsLoose() ? item : throw new Refusal(ItemRefusals.NotAllowed);

    public int Count(string code) => InBag(code).Sum(item => item.Stack);

    /// <summary>Tops up the stacks of the code, then fills free cells.</summary>
    public List<OwnedItem> Grant(string code, int count, int level = 0)
    {
        var row = Catalog[code];
        if (row.IsToken && count > 0)
            Deeds.Of(call.Db, Bag.Id).TokenHeld = true;
        var maxStack = row.MaxStack;
        var changed = new List<OwnedItem>();
        while (count > 0)
        {
            var stack = InBag(code).Find(item => item.Level == level && item.Stack < maxStack);
            if (stack is null)
                Bag.Items.Add(
                    stack = new OwnedItem
                    {
                        Code = code,
                        Level = level,
                        Position = FreeCell(),
                    }
                );
            var added = Math.Min(count, maxStack - stack.Stack);
            stack.Stack += added;
            count -= added;
            changed.Add(stack);
        }
        return changed;
    }

    public List<OwnedItem> Take(string code, int count)
    {
        var changed = new List<OwnedItem>();
        foreach (var stack in InBag(code).OrderBy(item => item.Locked).TakeWhile(_ => count > 0))
        {
            var taken = Math.Min(count, stack.Stack);
            changed.Add(Take(stack, taken));
            count -= taken;
        }
        return count > 0 ? throw new Refusal(ItemRefusals.NotEnough) : changed;
    }

    public OwnedItem Take(OwnedItem item, int count)
    {
        if (count < 1 || count > item.Stack)
            throw new Refusal(ItemRefusals.NotEnough);
        item.Stack -= count;
        if (item.Stack == 0)
            Bag.Items.Remove(item);
        return item;
    }

    /// <summary>Puts items into the cells that the client chose. Whatever else lay there moves to a free cell.</summary>
    public void Place(IEnumerable<(OwnedItem Item, int Cell)> moves)
    {
        var placed = new List<OwnedItem>();
        foreach (var (item, cell) in moves)
        {
            Args.Require(cell >= 0 && cell < Bag.Capacity, "position");
            (item.HeroId, item.Position) = (0, cell);
            placed.Add(item);
        }
        var taken = new HashSet<int>();
        foreach (var item in placed.Union(Bag.Items.Where(item => item.InBag())))
        {
            if (!taken.Add(item.Position))
                taken.Add(item.Position = FreeCell());
        }
    }

    private List<OwnedItem> InBag(string code) => Bag.Items.FindAll(item => item.Code == code && item.InBag());

    private int FreeCell()
    {
        var used = Bag.Items.Where(item => item.InBag()).Select(item => item.Position);
        var cell = Enumerable.Range(0, Bag.Capacity).Except(used).FirstOrDefault(-1);
        return cell >= 0 ? cell : throw new Refusal(ItemRefusals.BagFull);
    }
}
