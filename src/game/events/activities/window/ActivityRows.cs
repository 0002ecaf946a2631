namespace Vantor.Events;

/// <summary>
/// The activities window's scrolling list, which the leaderboards, the guild members and the discount cards share.
/// Rows out of view are switched off, so the list keeps its own length for scrolling.
/// </summary>
internal sealed class ActivityRows
{
    public static readonly Box Area = new(0, 35, 2 * 317 + 4, 490);

    /// <summary>A plain player's or guild's row; a bracket card says its own height.</summary>
    private const float RowHeight = 160;

    private readonly ScrollPanel m_Rank;
    private readonly SceneObject m_RankRows;
    private readonly SceneObject m_RowsEnd;
    private float _rowsBottom;
    private float _barRoom;

    public ActivityRows(SceneObject page)
    {
        var list = Area;
        m_Rank = page.AddScrollArea("Rank", list);
        m_RankRows = m_Rank.Object.AddGroup("Rows", -317, list.Height / 2 - 4);
        // The two ends keep the list's length while the rows in it are switched off.
        m_Rank.Object.AddImage("Top", "white", (0, list.Height / 2 - 4, 1, 1), Color.White.WithAlpha(0));
        m_RowsEnd = m_Rank
            .Object.AddImage("End", "white", (0, list.Height / 2 - 4, 1, 1), Color.White.WithAlpha(0))
            .Object;
        m_Rank.Object.SetActive(false);
    }

    /// <summary>Where the rows and cards go, the first row's top at 0.</summary>
    public SceneObject Content => m_RankRows;

    public void Show(bool shown) => m_Rank.Object.SetActive(shown);

    public void ResetPosition() => m_Rank.ResetPosition();

    public void Clear()
    {
        foreach (var child in m_RankRows.Children.ToList())
            child.Destroy();
        Extend(0, reset: true);
        m_Rank.ResetPosition();
    }

    /// <summary>Makes the list at least reach <paramref name="bottom"/>, below the first row's top.</summary>
    public void Extend(float bottom, bool reset = false)
    {
        _rowsBottom = reset ? 0 : Math.Min(_rowsBottom, bottom);
        var top = m_RankRows.LocalPosition;
        m_RowsEnd.LocalPosition = new(0, top.Y + _rowsBottom - _barRoom, 0);
    }

    /// <summary>Lets the list run on by <paramref name="room"/> past its last row, which a bar over it would hide.</summary>
    public void LeaveRoom(float room)
    {
        _barRoom = room;
        Extend(0);
    }

    /// <summary>Switches off the rows that the list does not show, which would otherwise be drawn and clipped.</summary>
    public void Cull()
    {
        if (!m_Rank.Object.ActiveSelf || m_RankRows.ChildCount == 0)
            return;
        // The clip moves against the content as it scrolls, so the view is about the clip's middle.
        var clip = m_Rank.Panel!.Clip;
        float viewTop = m_Rank.Object.TransformPoint(new(0, clip.Y + clip.W / 2, 0)).Y;
        float viewBottom = m_Rank.Object.TransformPoint(new(0, clip.Y - clip.W / 2, 0)).Y;
        float scale = m_Rank.Object.TransformPoint(Vector3.UnitY).Y - m_Rank.Object.TransformPoint(Vector3.Zero).Y;
        foreach (var row in m_RankRows.Children)
        {
            float height = (row.Get<AcRankReward>()?.Height ?? RowHeight) * scale;
            float top = row.TransformPoint(new(0, row.Get<AcRankReward>() != null ? 0 : RowHeight / 2, 0)).Y;
            bool seen = top > viewBottom && top - height < viewTop;
            if (seen != row.ActiveSelf)
                row.SetActive(seen);
        }
    }
}
