/*
 * Makes one row of the member list: portrait, name, three figures and a send button. Add builds
 * the row inside the list and then calls Init, which keeps the member, window and package id and
 * writes the texts. A tap on the button hands the kept member and id to the window's SendGift.
 */
namespace Vantor.Guild;

/// <summary>A member who may still receive the package in hand.</summary>
public sealed class SelectNumberCard : Component
{
    private const float SendWidth = 110;

    public UILabelEx nickName = null!;
    public UILabelEx score = null!;
    public Image head = null!;
    public UILabelEx PepValue = null!;
    public UILabelEx DonateValue = null!;
    public GuildMemberDetailData mData = null!;
    public EmpireLeaderGift mRoot = null!;
    public int mGiftID;

    public static SelectNumberCard Add(ScrollList list, GuildMemberDetailData member, EmpireLeaderGift root, int giftID)
    {
        Box cell = list.Cell;
        // Numbered by the rows already present, so the names run Member0, Member1 and so on as the
        // list fills.
        var row = list.Content.AddCard($"Member{list.Content.Children.Count}", cell, "row-gray");
        var card = row.Add<SelectNumberCard>();
        Box line = cell.Local.Inset(10, 4);
        card.head = row.AddIcon("Portrait", $"Logo{(int)member.LogoID}", line.Left(30));
        card.nickName = row.AddText("Name", "", line.Trim(left: 40).Left(170), Theme.Light, Pivot.Left);
        // The figures share what the name and the button leave, so the last one never runs under the button.
        Box[] stats = line.Trim(left: 220, right: SendWidth + 10).Columns(3, 10);
        card.score = row.AddStat("Honour", "", stats[0], "trophy");
        card.PepValue = row.AddStat("Pep", "", stats[1], "star");
        card.DonateValue = row.AddStat("Donate", "", stats[2], "star-coin");
        row.AddButton("Send", nameof(L.IET_SendLeaderGift), line.Right(SendWidth), card.OnClickSend);
        // Has to come after the labels are made, since Init writes to them. The portrait is set
        // above and not in Init, so calling Init alone with another member would leave the old
        // face.
        card.Init(member, root, giftID);
        return card;
    }

    public void Init(GuildMemberDetailData data, EmpireLeaderGift root, int giftID)
    {
        (mData, mRoot, mGiftID) = (data, root, giftID);
        nickName.Text = data.NickName;
        score.Text = $"{data.ReputationPoint}";
        PepValue.Text = $"{data.Pep}";
        DonateValue.Text = $"{data.Donate}";
    }

    /// <summary>
    /// SendGift clears the list, this row included, before it sends, so nothing here should rely on
    /// the row afterwards.
    /// </summary>
    public void OnClickSend() => mRoot.SendGift(mData, mGiftID);
}
