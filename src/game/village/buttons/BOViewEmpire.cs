namespace Vantor.Village;

/// <summary>Opens the guild of the castle's owner: on a visit the host's empire, at home the player's own.</summary>
public sealed class BOViewEmpire : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_ViewEmpire);

    public override void OnClick()
    {
        if (VZSceneManager.Active is VZFriendSceneManager)
        {
            var host = VZPlayerManager.instance.Opponent?.UnionInfo;
            if (GuildBaseInfo.Create(host?.UnionID, host?.UnionName, host?.BannerId ?? 0) is { } guild)
                EmpireAndRankUI.instance?.Init(guild);
            return;
        }
        EmpireAndRankUI.instance?.Init(
            VZPlayerManager.Me.UnionInfo.HasGuild ? EmpireAndRankUI.TabGroup.Joined : EmpireAndRankUI.TabGroup.NoEmpire
        );
    }
}
