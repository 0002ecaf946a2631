namespace Vantor.Server;

/// <summary>
/// A row for every document of a kind, kept in memory so that a list over every player reads none of them while it
/// holds the turn. It is read once, in the transaction of the first call that asks, and then follows each commit.
/// </summary>
public sealed class Followed<TDocument, TRow>
    where TDocument : Document
{
    private readonly Dictionary<string, TRow> _rows = [];
    private readonly Func<TDocument, TRow> _rowOf;
    private bool _read;

    public Followed(ServerContext server, Func<TDocument, TRow> rowOf)
    {
        _rowOf = rowOf;
        server.Store.Committed += document =>
        {
            if (_read && document is TDocument followed)
                _rows[followed.Id] = _rowOf(followed);
        };
    }

    /// <summary>Every row by id, as the call sees them: a document that the call has read, as it stands now.</summary>
    public IEnumerable<(string Id, TRow Row)> Rows(Call call)
    {
        Read(call);
        return _rows.Select(pair => (pair.Key, Current(call, pair.Key, pair.Value)));
    }

    /// <summary>The row of one id as the call sees it, or null for a document that there is none of.</summary>
    public TRow? Row(Call call, string id)
    {
        Read(call);
        return call.Db.Loaded<TDocument>(id) is { } loaded ? _rowOf(loaded) : _rows.GetValueOrDefault(id);
    }

    public int Count(Call call)
    {
        Read(call);
        return _rows.Count;
    }

    private TRow Current(Call call, string id, TRow committed) =>
        call.Db.Loaded<TDocument>(id) is { } loaded ? _rowOf(loaded) : committed;

    private void Read(Call call)
    {
        if (_read)
            return;
        foreach (var document in call.Db.All<TDocument>())
            _rows[document.Id] = _rowOf(document);
        _read = true;
    }
}
