namespace Vantor.Village;

/// <summary>Opens the guild of the castle's owner.</summary>
public sealed class BOViewEmpire : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_ViewEmpire);

    // TODO(guild): offer it once the guild pages exist; on a visit, open the friend's guild.
    public override bool IsOffered => false;

    public override void OnClick() =>
        EmpireAndRankUI.instance?.Init(
            VZPlayerManager.Me.UnionInfo.HasGuild ? EmpireAndRankUI.TabGroup.Joined : EmpireAndRankUI.TabGroup.NoEmpire
        );
}
