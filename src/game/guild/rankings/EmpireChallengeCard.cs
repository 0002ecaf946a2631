/*
 * Extends the player row with a server label, which Layout adds after the shared Build, inside the
 * box that Build returns.
 */
namespace Vantor.Guild;

/// <summary>A player row of the boards across servers, which also names the player's server.</summary>
public sealed class EmpireChallengeCard : PlayerTopCardUI
{
    private UILabelEx m_ServerName = null!;

    public override void Init(PlayerRankData data, int mode, int index)
    {
        // A row that is not ChallengeRankData has no server id, so the label is emptied.
        m_ServerName.Text = data is ChallengeRankData wide ? QVUtility.GetServerName(wide.ServerId) : "";
        base.Init(data, mode, index);
    }

    [Template("UI/Prefab/EmpireChallengeCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EmpireChallengeCard>();
        Box whole = Build(root, card, challengeWindow: false);
        card.m_ServerName = root.AddText("Server", "", whole.Inset(10, 4).Right(110), Theme.Small, Pivot.Right);
    }
}
