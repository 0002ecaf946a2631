namespace Vantor.Village;

/// <summary>Opens the market from the ship.</summary>
public sealed class BOSellCenter : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_SellCenter);

    public override void OnClick() => SellCenterUI.Display();
}

/// <summary>Opens the player's own stall from the ship.</summary>
public sealed class BOSellHome : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_SellHome);

    public override void OnClick() => SellHomeUI.Display(null);
}
