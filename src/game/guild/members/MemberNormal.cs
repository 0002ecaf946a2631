/*
 * Builds and fills the two-line summary of a member's part in the empire. Add creates the widgets
 * straight under the parent, with no template, and returns them with empty labels. The caller must
 * then pass the member's data to Init, which can be called again to refresh the figures.
 */
namespace Vantor.Guild;

/// <summary>A member's part in the empire: vitality, donations, troops given and received, and attack points.</summary>
public sealed class MemberNormal : Component
{
    private UILabelEx m_Pep = null!;
    private UILabelEx m_Donate = null!;
    private UILabelEx m_SendArmy = null!;
    private UILabelEx m_RecvArmy = null!;
    private UILabelEx m_ApCompute = null!;

    public void Init(GuildMemberDetailData data)
    {
        m_Pep.Text = $"{data.Pep}";
        m_Donate.Text = $"{data.Donate}";
        m_ApCompute.Text = $"{data.APc}";
        m_SendArmy.Text = string.Format(L.IET_TROOPS_DONATE, data.TroopsDonated);
        m_RecvArmy.Text = string.Format(L.IET_TROOPS_RECEIVE, data.TroopsReceived);
    }

    public static MemberNormal Add(SceneObject parent, Box box)
    {
        var group = parent.AddGroup("Normal", box);
        var view = group.Add<MemberNormal>();
        Box inside = box.Local;
        // The upper half holds three equal stats and the lower half the two troop lines. At a
        // width of 270 the stats start at 0, 90 and 180.
        Box top = inside.Top(inside.Height / 2);
        float third = top.Width / 3;
        view.m_Pep = Stat(group, "Pep", "heart", top.Left(third));
        view.m_Donate = Stat(group, "Donate", "gold", top.Move(third, 0).Left(third));
        view.m_ApCompute = Stat(group, "ApCompute", "sword", top.Right(third));
        Box[] halves = inside.Bottom(inside.Height / 2).Columns(2, 0);
        view.m_SendArmy = group.AddText("SendArmy", "", halves[0].Inset(3, 0), Theme.Small, Pivot.Left);
        view.m_RecvArmy = group.AddText("RecvArmy", "", halves[1].Inset(3, 0), Theme.Small, Pivot.Left);
        return view;
    }

    private static UILabelEx Stat(SceneObject parent, string name, string icon, Box box)
    {
        // The icon takes a square as wide as the box is high, and the text starts 3 beyond it: at
        // a height of 25, from 28.
        parent.AddIcon(name + "Icon", icon, box.Left(box.Height));
        return parent.AddText(name, "", box.Trim(left: box.Height + 3), Theme.Body, Pivot.Left);
    }
}
