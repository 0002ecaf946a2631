namespace Vantor.Server;

/// <summary>
/// A player's layouts, under the player's id. The one in use for matches is the village itself.
/// </summary>
public sealed class SavedLayouts : Document
{
    public const int Count = 4;
    public const int NotPlaced = -1;

    public Dictionary<int, Layout> Saved { get; set; } = [];
    public int Match { get; set; }
    public int CityWar { get; set; }

    /// <summary>A layout that was sent in order to be applied. It is saved only if the applying succeeds.</summary>
    public Draft? Pending { get; set; }

    /// <summary>The layout with that number; an empty one if it was never saved.</summary>
    public Layout Read(int number, Village village, HeroRoster heroes) =>
        Saved.GetValueOrDefault(number) ?? (number == Match ? Layout.Of(village, heroes) : new());

    public void SavePending()
    {
        if (Pending is var (number, layout))
            Saved[number] = layout;
        Pending = null;
    }

    /// <summary>Rearranges the village after a layout, keeping the old arrangement under its own number.</summary>
    public void UseForMatches(int number, Village village, HeroRoster heroes)
    {
        var layout = Read(number, village, heroes);
        Args.Require(layout.Places(village), "lim");
        Saved.TryAdd(Match, Layout.Of(village, heroes));
        Saved.Remove(Match = number);
        layout.Arrange(village.Records());
        heroes.Post(layout.Heroes);
    }

    public sealed record Draft(int Number, Layout Layout);

    /// <summary>Cells by building id and by hero id. Obstacles are in no layout: they stay where they grew.</summary>
    public sealed class Layout
    {
        public Dictionary<int, int> Buildings { get; set; } = [];
        public Dictionary<int, int> Heroes { get; set; } = [];

        public static Layout Of(Village village, HeroRoster heroes) =>
            new()
            {
                Buildings = village.Records().Where(IsMovable).ToDictionary(IdOf, record => (int)record["position"]!),
                Heroes = heroes.Posts(),
            };

        /// <summary>Whether every building of the village has a cell.</summary>
        public bool Places(Village village) =>
            village.Records().Where(IsMovable).All(record => CellOf(record) != NotPlaced);

        public void Arrange(IEnumerable<JsonObject> records)
        {
            foreach (var record in records.Where(IsMovable))
                record["position"] = CellOf(record);
        }

        private static int IdOf(JsonObject record) => (int)record["build_id"]!;

        private static bool IsMovable(JsonObject record) =>
            (int)record["build_type"]! is < Kinds.FirstObstacle or > Kinds.LastObstacle;

        private int CellOf(JsonObject record) => Buildings.GetValueOrDefault(IdOf(record), NotPlaced);
    }
}
