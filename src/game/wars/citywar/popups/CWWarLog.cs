/*
 * Shows one log entry as a row: player name, guild banner and name, an icon for the kind of entry,
 * and the defence. Layout builds the parts and ties them to the fields, and Init fills them. Init
 * can run again on the same row, since the popup reuses its rows for other entries.
 */
using System.Globalization;

namespace Vantor.Wars;

/// <summary>One entry of a city's log: who, of which guild, what he did and the defence after it.</summary>
public sealed class CWWarLog : Component
{
    public const float Height = 42;

    public UILabelEx m_PlayerName = null!;
    public UILabelEx m_EmpireName = null!;
    public Image m_EmpireBanner = null!;
    public Image m_Type = null!;
    public UILabelEx m_Defense = null!;

    public void Init(CWCityData.CWLog log)
    {
        m_PlayerName.Text = log.mPlayer.mName;
        // False for an entry without a guild and for a banner below 0, such as the -1 that
        // EvtCityWarGetLog.Parse gives for text that is no number; banner 0 still shows.
        bool banner = log.mEmpire is { mBanner: >= 0 };
        m_EmpireName.Text = log.mEmpire?.mName ?? "";
        m_EmpireBanner.Object.SetActive(banner);
        if (banner)
            m_EmpireBanner.SetSpriteNameMaxSize("ES" + log.mEmpire!.mBanner, 30);
        string? icon = log.mType switch
        {
            CWCityData.CWLog.Type.Build => "V2-Hammer",
            CWCityData.CWLog.Type.Occupy => "V2-Empire",
            CWCityData.CWLog.Type.Attack => "V2-Train",
            _ => null,
        };
        if (icon is not null)
            m_Type.SetSpriteNameMaxSize(icon, 30);
        // The invariant culture keeps the grouping the same in each locale: 12500 shows as 12,500.
        m_Defense.Text = log.mDefense.ToString("N0", CultureInfo.InvariantCulture);
    }

    [Template("UI/Prefab/CWWarLog")]
    private static void Layout(SceneObject root)
    {
        var row = root.Add<CWWarLog>();
        root.AddImage("Line", "white", (0, -Height / 2, 460, 1), new Color(0.4f, 0.3f, 0.2f, 0.3f));
        row.m_PlayerName = Data(root.AddText("Player", "", (-150, 0, 150, 24), Theme.Body, Pivot.Left));
        row.m_EmpireBanner = root.AddIcon("Banner", null, (-40, 0, 30, 30));
        row.m_EmpireName = Data(root.AddText("Guild", "", (43, 0, 130, 22), Theme.Small, Pivot.Left));
        row.m_Type = root.AddIcon("Type", null, (130, 0, 30, 30));
        row.m_Defense = root.AddText("Defense", "", (195, 0, 90, 24), Theme.Body);
    }

    /// <summary>
    /// Switches encoding off for the labels that hold player and guild names, and returns the label
    /// so that the call can wrap AddText.
    /// </summary>
    private static UILabelEx Data(UILabelEx label)
    {
        label.Encoding = EncodingStyle.None;
        return label;
    }
}
