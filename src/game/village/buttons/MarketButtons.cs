namespace Vantor.Village;

/// <summary>Opens the market from the ship.</summary>
public sealed class BOSellCenter : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_SellCenter);

    // TODO(social): offer it, and call Display of SellCenterUI.
    public override bool IsOffered => false;

    public override void OnClick() { }
}

/// <summary>Opens the player's own stall from the ship.</summary>
public sealed class BOSellHome : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_SellHome);

    // TODO(social): offer it, and call Display of SellHomeUI.
    public override bool IsOffered => false;

    public override void OnClick() { }
}
