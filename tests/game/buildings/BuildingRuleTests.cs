/*
 * Checks single rules of buildings, health bars, fight tips and shared materials in a Sandbox,
 * without starting a game session. Pure calculations are called directly. The others place a pawn
 * or a building and advance the sandbox clock to just before and after the expected change.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

/// <summary>The rules of buildings and their widgets that need no village.</summary>
public sealed class BuildingRuleTests : IDisposable
{
    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    /// <summary>
    /// At 1,000 an hour, 9 seconds make 2.5, which gives 2; 45 make 12.5, which gives 12; 63 make
    /// 17.5, which gives 18. Negative time gives 0, and the largest int must end at the cap instead
    /// of overflowing.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(45, 12)]
    [InlineData(63, 18)]
    [InlineData(-60, 0)]
    [InlineData(int.MaxValue, 500)]
    public void Stock_rounds_halves_to_even_within_its_bounds(int seconds, int stock) =>
        Assert.Equal(stock, ResourceCollector.StockAfter(seconds, perHour: 1000, most: 500));

    /// <summary>
    /// Exactly one third (300 of 900) already shows stage 1, while exactly two thirds (600) does
    /// not yet show stage 2.
    /// </summary>
    [Fact]
    public void A_store_shows_its_thirds() =>
        Assert.Equal([0, 1, 1, 2], ((int[])[299, 300, 600, 601]).Select(held => ResourceGarage.FillStage(held, 900)));

    [Fact]
    public void A_damaged_record_loads_hurt_and_an_off_grid_one_in_the_corner()
    {
        QVBuilding hurt = Load(new MapPos(10, 10), health: 128);
        // Column 43 is the last of the map's 44, so a building wider than one cell cannot stand
        // there and is put at (2, 2).
        QVBuilding fallen = Load(new MapPos(43, 1), health: 0);
        Assert.Equal((50, new MapPos(31, 31)), (hurt.curHP, hurt.ColliderRect.leftTop));
        Assert.Equal(new MapPos(2, 2), fallen.BuildingRect.leftTop);

        _box.Run(0.4);
        Assert.Equal((QVStateID.STATE_Idle, QVStateID.STATE_Destroy), (hurt.State, fallen.State));
        // A building loaded with no health is a ruin from the start and must leave its ground
        // free.
        Assert.False(VZMapManager.instance.IsOccupancy(fallen.BuildingRect));

        QVBuilding Load(MapPos cell, int health) =>
            (QVBuilding)
                _box.Scene.OnCreate(
                    new BuildingData(BID_Barracks, 1, cell, QVStateID.STATE_Idle) { leftHPPrecent = health }
                )!;
    }

    [Theory]
    [InlineData(true, 90, 2)]
    [InlineData(true, 50, 4)]
    [InlineData(true, 25, 6)]
    [InlineData(false, 90, 100)]
    public void A_health_bar_stays_longer_the_worse_the_wound(bool friend, int hp, int seconds)
    {
        Pawn troop = _box.Deploy(5, 5, friend: friend);
        troop.UpdateHP(hp);
        // Looks 0.1 seconds before the bar's time is up and, after the next run, 0.1 seconds past
        // it. An enemy's bar is still there after 100 seconds.
        _box.Run(seconds - 0.1);
        Assert.True(troop.HealthBar.active);
        _box.Run(0.2);
        Assert.Equal(!friend, troop.HealthBar.active);
        // A bar long hidden comes back with the next hit.
        _box.Run(3);
        troop.UpdateHP(hp - 1);
        _box.Run(0.1);
        Assert.True(troop.HealthBar.active);
    }

    /// <summary>
    /// While health and shield together stay within 100, both fills are shares of 100, and the
    /// shield's includes the health: 50 and 20 give 0.5 and 0.7. Beyond that their sum is the
    /// whole: 80 and 40 give 80/120 and 1. Without a shield its fill is 0, not the health's 0.5.
    /// </summary>
    [Theory]
    [InlineData(80, 40, 80 / 120f, 1)]
    [InlineData(50, 20, 0.5f, 0.7f)]
    [InlineData(50, 0, 0.5f, 0)]
    public void A_shield_shares_the_bar(int hp, int shield, float hpFill, float shieldFill)
    {
        HealthBar bar = _box.Deploy(5, 5).HealthBar;
        bar.UpdateShield(hp, shield);
        Assert.Equal(hpFill, Fill("hp"), 4);
        Assert.Equal(shieldFill, Fill("shieldbar"), 4);

        float Fill(string part) => bar.objectUI!.ui.FindChild(part)!.Get<Image>()!.FillAmount;
    }

    [Fact]
    public void Fight_tips_take_turns()
    {
        Pawn troop = _box.Deploy(5, 5);
        troop.UpdataFightMessage("first");
        troop.UpdataFightAttUp("second");
        // The second tip is queued behind the first and not drawn over it; after both have had
        // their turn no label is left.
        foreach (string? text in (string?[])["first", "second", null])
        {
            _box.Run(1.5);
            Assert.Equal(text, troop.GetFightTips().objectUI!.ui.GetInChildren<Label>()?.Text);
        }
    }

    [Fact]
    public void A_shared_material_lives_as_long_as_it_has_users()
    {
        SharedMaterialManager cache = SharedMaterialManager.Instance;
        int frames = 0;
        // The callback serves as a sign of life. Two loads make two users, so it runs for three
        // frames after the first unload and must stop at the second, leaving the count at 3.
        Material first = cache.LoadSharedMaterial(null, Shader.Standard, _ => frames++);
        Assert.Same(first, cache.LoadSharedMaterial(null, Shader.Standard));
        cache.UnloadSharedMaterial(first);
        _box.Step(3);
        cache.UnloadSharedMaterial(first);
        _box.Step(3);
        Assert.Equal(3, frames);
        Assert.NotSame(first, cache.LoadSharedMaterial(null, Shader.Standard));
    }
}
