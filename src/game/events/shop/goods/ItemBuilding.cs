namespace Vantor.Events;

public static partial class ShopItemDatabase
{
    /// <summary>A building or decoration. It is paid for when the player confirms its place.</summary>
    public sealed class ItemBuilding(QVObjectID kind, bool isDecoration) : ItemBase
    {
        public override QVObjectID Id => kind;
        public bool IsDecoration => isDecoration;

        public override bool OnPurchase(DiscntEventData? discount)
        {
            if (VZSceneManager.Active is VZBuildSceneManager home)
                home.OnCreate(kind, QVCamera.instance.GetCenter(), inOpen: true);
            return true;
        }
    }
}
