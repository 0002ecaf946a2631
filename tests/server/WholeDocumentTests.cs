namespace Vantor.Server.Tests;

/// <summary>A document kept whole between game calls is never shared, and never carries what a call did not save.</summary>
public sealed class WholeDocumentTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vantor-store").FullName;
    private readonly Store _store;

    public WholeDocumentTests()
    {
        _store = new Store(Path.Combine(_folder, "server.db"), _ => { });
        Call(db => db.GetOrAdd<Player>("p").Gold = 5);
    }

    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string> Endings => ["refused", "failed"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_call_that_saves_nothing_leaves_the_next_one_the_stored_document(string ending)
    {
        try
        {
            Call(db =>
            {
                db.Get<Player>("p").Gold = 99;
                if (ending == "refused")
                    db.Discard();
                else
                    throw new InvalidOperationException("The handler broke.");
                return 0;
            });
        }
        catch (AggregateException) when (ending == "failed") { }

        Assert.Equal(5, Call(db => db.Get<Player>("p").Gold));
    }

    [Fact]
    public void A_document_handed_out_of_the_store_is_not_changed_by_later_calls()
    {
        var held = _store.Transact(db => db.Get<Player>("p"));
        Call(db => db.Get<Player>("p").Gold = 7);
        Call(db => db.Get<Player>("p").Gold += 1);

        Assert.Equal(5, held.Gold);
        Assert.Equal(8, _store.Transact(db => db.Get<Player>("p").Gold));
    }

    [Fact]
    public void A_document_whose_parts_draw_ids_when_read_is_read_again_at_every_call()
    {
        Call(db =>
        {
            db.GetOrAdd<Bag>("p").Items.Add(new OwnedItem { Code = "sword" });
            return 0;
        });

        // Each reading of the bag draws its items' ids, so a seeded run draws the same ids whatever was kept.
        Assert.NotSame(Call(db => db.Get<Bag>("p")), Call(db => db.Get<Bag>("p")));
        Assert.Same(Call(db => db.Get<Player>("p")), Call(db => db.Get<Player>("p")));
    }

    // As a game call runs: its documents may be kept whole after it.
    private T Call<T>(Func<Transaction, T> work) => _store.TransactAsync(work).Result;
}
