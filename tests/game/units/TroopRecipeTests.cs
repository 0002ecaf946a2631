namespace Vantor.Tests.Units;

/// <summary>What a new troop kind needs beyond its row, art and class, which nothing else would notice missing.</summary>
public sealed class TroopRecipeTests : IDisposable
{
    private readonly Driver _game = new();

    public TroopRecipeTests() => ContentTables.Load();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryTroopIsNamedHeardTrainedAndCounted()
    {
        QVObjectID[] troops = [.. Enum.GetValues<QVObjectID>().Where(id => id.IsTroop())];
        Assert.Equal(PlayerData.SoldierKinds, troops.Length);
        List<QVObjectID> unnamed = [.. troops.Where(id => WyxUIUtility.ConvertToObjectName(id) == L.IRT_NONE)];
        List<QVObjectID> silent =
        [
            .. troops.Where(id => VZMusicManager.PutSound(id) is null || VZMusicManager.DeadSound(id) is null),
        ];
        Assert.Empty(unnamed);
        Assert.DoesNotContain(troops, id => L.GetString($"INTRO_{id}") == null);
        // These two make no sound of their own when put or lost; a new kind should.
        Assert.Equal([QVObjectID.AID_Sailor, QVObjectID.AID_Airship], silent);
        Assert.Equal(troops, ShopItemDatabase.Data.m_Avatars.Order());
    }
}
