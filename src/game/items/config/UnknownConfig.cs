namespace Vantor.Items;

/// <summary>Stands in for a code that this version of the game does not know.</summary>
public class UnknownConfig : ItemConfig
{
    public const string Code = "0000000";

    public UnknownConfig() => (item_code, sprite, quality) = (Code, "Red_BtnFntClose", EConfig.QType.white);

    public override Type ItemType => typeof(Item);

    public override string Name => L.ITEM_Unknown;

    public override string Desc => L.ITEM_Unknown_desp;
}
