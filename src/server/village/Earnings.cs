namespace Vantor.Server;

/// <summary>
/// Gold and food that the server let the village take and add itself (a raid's loot, a mail's or an item's), which no
/// sync has brought yet. The next sync of each may rise by that much beyond what the collectors made.
/// </summary>
public sealed class Earnings : Document
{
    public long Gold { get; set; }
    public long Food { get; set; }

    public static void Credit(Call call, long gold, long food)
    {
        var due = call.Own<Earnings>();
        (due.Gold, due.Food) = (due.Gold + Math.Max(0, gold), due.Food + Math.Max(0, food));
    }
}
