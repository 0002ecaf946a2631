/*
 * Draws one row of a guild board and is reused for both boards, so Init sets every part that
 * differs between them. CWUIPopupRank creates the cards, stacks them by Height and calls Init with
 * the row and its place, counted from 1; Layout builds the parts that Init fills.
 */
using System.Globalization;

namespace Vantor.Wars;

/// <summary>One guild of a city-war board: its place, banner, level, name, and its score.</summary>
public sealed class CWEmpireRankCard : Component
{
    public const float Height = 42;

    public Image m_Background = null!;
    public Image m_Medal = null!;
    public UILabelEx m_Rank = null!;
    public Image m_Banner = null!;
    public UILabelEx m_Level = null!;
    public UILabelEx m_Name = null!;
    public UILabelEx m_Extra = null!;
    public Image m_Type = null!;
    public UILabelEx m_Score = null!;

    /// <summary>A row the server sent as no table leaves the card as it was.</summary>
    public void Init(CityWarData.CWEmpireBattleRank? row, int rank, bool extra)
    {
        if (row is null)
            return;
        // Odd places are shaded, so that neighbouring rows stand apart.
        m_Background.Object.SetActive(rank % 2 == 1);
        m_Medal.Object.SetActive(rank is >= 1 and <= 3);
        // Only places 1 to 3 have a medal; the place number is written at the same spot either
        // way.
        if (rank is >= 1 and <= 3)
            m_Medal.SetSpriteNameMaxSize("V2-IconMedal" + rank, 27);
        m_Rank.Text = rank.ToString(CultureInfo.InvariantCulture);
        m_Banner.SetSpriteNameMaxSize("ES" + row.mBanner, 38);
        m_Level.Text = row.mLevel.ToString(CultureInfo.InvariantCulture);
        m_Name.Text = row.mName;
        // Both are needed: the flag alone, on a row of the plain battle type, falls through to the
        // battle look.
        if (extra && row is CityWarData.CWEmpireOccupyRank occupy)
        {
            m_Extra.Text = CityWarData.GetCityData(occupy.mExtra, out var city) ? city!.Name : L.CW_Unknow;
            // Follows the printed name by 3 units, so the name's text must be set before its size
            // is read: a name at -150 printed 80 wide puts the city at -67.
            m_Extra.Object.LocalPosition = new Vector3(m_Name.Object.LocalPosition.X + m_Name.PrintedSize.X + 3, -6, 0);
            m_Type.SetSpriteNameMaxSize("V2-Shield", 38);
            // Written with the formatter the map uses for time left, whereas a battle score is a
            // grouped number, 12345 as 12,345.
            m_Score.Text = QVUtility.ConvertToString(row.mScore);
        }
        else
        {
            // Clears the city a reused card may still show from the occupation board.
            m_Extra.Text = "";
            m_Type.SetSpriteNameMaxSize("V2-Train", 38);
            m_Score.Text = row.mScore.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    [Template("UI/Prefab/CWEmpireRankCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<CWEmpireRankCard>();
        // Two units less than the row pitch, which leaves a thin gap between shaded rows.
        Box row = (0, 0, 480, Height - 2);
        card.m_Background = root.AddImage("Background", "white", row, new Color(0.55f, 0.4f, 0.2f, 0.18f));
        card.m_Medal = root.AddIcon("Medal", null, (-214, 0, 27, 27));
        card.m_Rank = root.AddText("Rank", "", (-214, 0, 40, 24), Theme.Number with { Size = 18 });
        card.m_Banner = root.AddIcon("Banner", null, (-174, 0, 38, 38));
        card.m_Level = root.AddText("Level", "", (-174, -12, 30, 16), Theme.Tiny);
        card.m_Name = root.AddText("Name", "", (-85, 6, 130, 24), Theme.Body, Pivot.Left);
        card.m_Name.Encoding = EncodingStyle.None;
        card.m_Extra = root.AddText("Extra", "", (-5, -6, 100, 18), Theme.Small, Pivot.Left);
        card.m_Type = root.AddIcon("Type", null, (110, 0, 38, 38));
        card.m_Score = root.AddText("Score", "", (180, 0, 110, 24), Theme.Body, Pivot.Center);
    }
}
