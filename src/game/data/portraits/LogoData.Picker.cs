namespace Vantor.Data;

public partial class LogoData
{
    private const int IconSize = 100;

    private bool _serverData;

    public static void SetLogoDataIcon(Image sprite, QVObjectID logoID, int maxSize = IconSize) =>
        Utility.SetSpriteNameMaxSize(sprite, Instance.GetLogoData(logoID)?.spriteIcon ?? UnknownSprite, maxSize, true);

    /// <summary>The portraits to offer. While the server is first being asked, only those that the player owns.</summary>
    public static IEnumerable<LogoDataPreDefineData> GetVisibleAvatars(bool checkServer)
    {
        var table = Instance;
        if (checkServer && !table._serverData)
        {
            table._serverData = true;
            _ = new EvtGetHeads();
            return table.Avatars.Where(row => row.unlocked || row.IsDefault);
        }
        var now = Time.LocalNow;
        return table.Avatars.Where(row => row.IsVisible(now));
    }
}
