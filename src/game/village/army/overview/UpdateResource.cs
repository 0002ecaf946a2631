/*
 * Shows one price tag for each resource in Shown and compares the balances on each Update, setting
 * a tag again just when its amount has changed.
 */
namespace Vantor.Village;

/// <summary>The balances that training draws on.</summary>
public sealed class UpdateResource : Component
{
    /// <summary>
    /// The order here is the order on screen, and its index also addresses _tags and _amounts.
    /// </summary>
    private static readonly Resource[] Shown =
    [
        Resource.RESOURCE_Food,
        Resource.RESOUECE_Red,
        Resource.RESOURCE_Diamond,
    ];

    private readonly PriceTag[] _tags = new PriceTag[Shown.Length];
    /// <summary>
    /// Starts as null, which equals no amount, so the first Update fills each tag even when the
    /// balance is 0.
    /// </summary>
    private readonly int?[] _amounts = new int?[Shown.Length];

    public static UpdateResource Add(SceneObject parent, Box box)
    {
        var bar = parent.AddGroup("Balances").Add<UpdateResource>();
        foreach (var (index, place) in box.Columns(Shown.Length).Index())
            bar._tags[index] = bar
                .Object.AddCard($"{Shown[index]}", place, "pill")
                .AddPrice("Amount", place.Local.Inset(8, 2));
        return bar;
    }

    protected override void Update()
    {
        for (int i = 0; i < Shown.Length; i++)
        {
            int amount = VZBuildSceneManager.GetBalance(Shown[i]);
            if (amount != _amounts[i])
                _tags[i].Set(Shown[i], amount);
            _amounts[i] = amount;
        }
    }
}
