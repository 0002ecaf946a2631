/*
 * Shows one ranked player as a row and opens that player's museum when the row is clicked. Layout
 * builds the row and fills the label and image fields, and Init then writes a CommonRankPlayer
 * into them, so Init needs a card that Layout has built. The click handler reads the stored uid
 * and name only when it runs, so it follows the last Init.
 */
namespace Vantor.Items;

/// <summary>One card of the best collectors.</summary>
public sealed class MuseumCollector : Component
{
    const int PortraitSize = 60;

    UILabelEx m_Rank = null!;
    Image m_Head = null!;
    UILabelEx m_Level = null!;
    UILabelEx m_UserName = null!;
    Image m_UnionIcon = null!;
    UILabelEx m_UnionName = null!;
    UILabelEx m_CollectionValue = null!;

    string _uid = "";
    string _name = "";

    public string Rank => m_Rank.Text;

    public void Init(CommonRankPlayer data)
    {
        (_uid, _name) = (data.UID, data.Name);
        // A rank of 0 or below has no number to show: 0 gives "?", 7 gives "7".
        m_Rank.Text = data.Rank > 0 ? $"{data.Rank}" : "?";
        m_UserName.Text = data.Name;
        m_CollectionValue.Text = QVUtility.ConvertLargeNumber(data.Score, 1);
        LogoData.SetLogoDataIcon(m_Head, data.Head, PortraitSize);
        m_Level.Text = $"{QVUtility.PlayerExp2Level(data.Exp)}";
        // The icon is switched both ways and the name emptied, so a card given a second player
        // keeps no guild of the first.
        m_UnionIcon.Object.SetActive(data.HasGuild);
        m_UnionName.Text = data.HasGuild ? data.UnionName : "";
        if (data.HasGuild)
            m_UnionIcon.SpriteName = $"ES{data.BannerId}";
    }

    [Template("UI/Prefab/MuseumCollectorCard")]
    static void Layout(SceneObject root)
    {
        var card = root.Add<MuseumCollector>();
        Box box = (0, 0, 520, 64);
        // A collector's row opens that collector's museum.
        var face = root.AddCard("Card", box, "row-gray", () => MuseumUI.Display(card._uid, card._name));
        card.m_Rank = face.AddText("Rank", "", (-232, 0, 44, 40), Theme.Number);
        face.AddImage("Frame", "plaque-blue", (-176, 0, 56, 60));
        card.m_Head = face.AddIcon("Head", null, (-176, 2, 46, 46));
        face.AddIcon("Star", "xp", (-138, -18, 30, 30));
        card.m_Level = face.AddText("Level", "", (-138, -18, 22, 16), Theme.Tiny);
        card.m_UserName = face.AddText("Name", "", (-20, 12, 200, 28), Theme.Light, Pivot.Left);
        card.m_UnionIcon = face.AddIcon("Union", null, (-104, -16, 22, 22));
        card.m_UnionName = face.AddText("UnionName", "", (0, -16, 180, 22), Theme.Tiny, Pivot.Left);
        face.AddIcon("Value", "star", (150, 0, 30, 30));
        card.m_CollectionValue = face.AddText("Score", "", (212, 0, 90, 30), Theme.Number, Pivot.Left);
    }
}
