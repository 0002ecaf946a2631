namespace Vantor.Tests.Wars;

/// <summary>The hop search over linked cities that the force war walks.</summary>
public sealed class PathSearchTests
{
    private sealed class City(int number) : IBfsCity<City>
    {
        public List<City> Links { get; } = [];
        public int CityId { get; init; } = 5 << 16 | number;
        public int Number { get; } = number;
        public IReadOnlyList<City> Connections => Links;
    }

    /// <summary>A-B, A-C, B-D, C-D, D-E, and F alone; A lists B before C.</summary>
    private static City[] Map()
    {
        City[] cities = [.. Enumerable.Range(1, 6).Select(n => new City(n))];
        void Link(int a, int b)
        {
            cities[a - 1].Links.Add(cities[b - 1]);
            cities[b - 1].Links.Add(cities[a - 1]);
        }
        Link(1, 2);
        Link(1, 3);
        Link(2, 4);
        Link(3, 4);
        Link(4, 5);
        return cities;
    }

    private static int[]? Numbers(int[]? ids) => ids?.Select(id => id & 0xFFFF).ToArray();

    [Theory]
    [InlineData(1, 4, 0, new[] { 1, 2, 4 })]
    [InlineData(1, 2, 2, new[] { 1, 2 })] // the end needs no pass
    [InlineData(1, 4, 2, new[] { 1, 3, 4 })] // around a city that may not be passed
    [InlineData(1, 5, 4, null)] // only through a city that may not be passed
    [InlineData(1, 6, 0, null)]
    [InlineData(3, 3, 0, null)]
    public void FindsAShortestPathThroughPassableCities(int from, int to, int blocked, int[]? expected)
    {
        var cities = Map();
        var search = new BFS<City>();
        search.Init(cities, city => city.Number != blocked);
        Assert.Equal(expected, Numbers(search.Search(cities[from - 1].CityId, cities[to - 1].CityId)));
    }

    [Fact]
    public void NodesGoBackToThePoolAndTheNextSearchStartsClean()
    {
        var cities = Map();
        var search = new BFS<City>();
        search.Init(cities, null);
        Assert.Null(search.Search(cities[0].CityId, cities[5].CityId));
        Assert.Equal([1, 2, 4, 5], Numbers(search.Search(cities[0].CityId, cities[4].CityId))!);
        // A begin id with other high bits still starts the path, and is searched from by its number.
        var path = search.Search(9 << 16 | 2, cities[3].CityId);
        Assert.Equal([9 << 16 | 2, cities[3].CityId], path!);
    }
}
