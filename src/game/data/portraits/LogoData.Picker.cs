namespace Vantor.Data;

public partial class LogoData
{
    private const int IconSize = 100;

    private bool _serverData;

    public static void SetLogoDataIcon(Image sprite, QVObjectID logoID, int maxSize = IconSize) =>
        Utility.SetSpriteNameMaxSize(sprite, Instance.GetLogoData(logoID)?.spriteIcon ?? UnknownSprite, maxSize, true);

    /// <summary>
    /// The portraits to offer. While the server is first being asked, only those that the player owns; <paramref
    /// name="changed"/> runs when its answer changes the list.
    /// </summary>
    public static IEnumerable<LogoDataPreDefineData> GetVisibleAvatars(bool checkServer, Action changed)
    {
        if (!checkServer || Instance._serverData)
            return new InitHelper();
        Instance._serverData = true;
        _ = new EvtGetHeads(changed);
        return new VisibleAvatarsEnumerator();
    }

    /// <summary>The portraits that the player owns.</summary>
    private class VisibleAvatarsEnumerator : CommonEnumerable<LogoDataPreDefineData>
    {
        private readonly IEnumerator<LogoDataPreDefineData> itor = Instance.Avatars.GetEnumerator();

        public override LogoDataPreDefineData Current => itor.Current;

        public override bool MoveNext()
        {
            while (itor.MoveNext())
                if (IsVisible(itor.Current))
                    return true;
            return false;
        }

        protected virtual bool IsVisible(LogoDataPreDefineData row) => row.unlocked || row.IsDefault;
    }

    /// <summary>Those, and the ones on offer today.</summary>
    private sealed class InitHelper : VisibleAvatarsEnumerator
    {
        private readonly DateTime _dtNow = Time.LocalNow;

        protected override bool IsVisible(LogoDataPreDefineData row) => row.IsVisible(_dtNow);
    }
}
