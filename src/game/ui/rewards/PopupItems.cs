using System.Collections;

namespace Vantor.UI;

/// <summary>
/// Shows what the player has just received, then fades. A new reward replaces the one on show. Push items before the
/// bag takes them: the card shows the gain over what the bag holds.
/// </summary>
public sealed class PopupItems : Component
{
    public const float UsualSeconds = 2;

    private const int FadeFrames = 20;

    private Panel Panel = null!;
    private PopupTipsCard? mCard;

    public void pushItems(List<Item> items, string message, float time) => Show(items, [], [], message, time);

    /// <summary>Items that the bag has taken already, each code with what it gained.</summary>
    public void pushGains(IReadOnlyList<(string Code, int Count)> gains, string message, float time) =>
        Show(card => card.SetGains(gains), message, time);

    /// <summary>What a reply brought, counted before it was taken: its items, then its amounts.</summary>
    public void pushGains(Gains gains, string message, float time) =>
        Show(
            card =>
            {
                card.SetGains(gains.Items);
                foreach (var (id, count) in gains.Amounts)
                    card.SetData(id, count);
            },
            message,
            time
        );

    /// <summary>The usual pop-up of a reply's gains, when it brought any to show.</summary>
    public static void Show(Gains? gains) => Show(gains, L.DAILY_MailGet);

    public static void Show(Gains? gains, string message)
    {
        if (gains is not null)
            QVGlobal.instance.popupItems.pushGains(gains, message, UsualSeconds);
    }

    public void pushCombineGifts(PopupItemsData data, string message, float time) =>
        Show(data.Items, data.GiftId, data.GiftCount, message, time);

    public void pushSystemGifts(QVMailData.SystemGift data, string message, float time) =>
        Show(data.Items, data.GiftId, data.GiftCount, message, time);

    public void pushResource(QVObjectID type, int num, string message, float time) =>
        Show([], [type], [num], message, time);

    /// <summary>Experience and diamonds together, as an achievement's step pays them.</summary>
    public void pushExperienceAndGems(int experience, int gems, string message, float time) =>
        Show(
            card =>
            {
                if (experience > 0)
                    card.SetExperience(experience);
                if (gems > 0)
                    card.SetData(QVObjectID.GID_DIAMOND, gems);
            },
            message,
            time
        );

    [Template("UI/Prefab/PopupItems")]
    private static void Layout(SceneObject root) =>
        root.Add<PopupItems>().Panel = root.Add<Panel>(panel => panel.Depth = UIRoots.TipsDepth - 1);

    private void Show(
        List<Item> items,
        IEnumerable<QVObjectID> ids,
        IEnumerable<int> counts,
        string message,
        float time
    ) =>
        Show(
            card =>
            {
                card.SetData(items);
                foreach (var (id, count) in ids.Zip(counts))
                    card.SetData(id, count);
            },
            message,
            time
        );

    private void Show(Action<PopupTipsCard> fill, string message, float time)
    {
        StopAllRoutines();
        mCard.OrNull()?.Object.Destroy();
        mCard = WyxUIUtility.CreateUI<PopupTipsCard>(null, Object);
        fill(mCard);
        mCard.Display(message);
        Panel.Alpha = 1;
        StartRoutine(WaitAndPrint(time, mCard));
    }

    private IEnumerator WaitAndPrint(float waitTime, PopupTipsCard card)
    {
        yield return Wait.Seconds(waitTime);
        for (int left = FadeFrames - 1; left > 0; left--)
        {
            Panel.Alpha = (float)left / FadeFrames;
            yield return null;
        }
        card.Object.Destroy();
    }
}

/// <summary>A bundle of rewards. The two gift lists run side by side.</summary>
public sealed class PopupItemsData
{
    public List<QVObjectID> GiftId = [];
    public List<int> GiftCount = [];
    public List<Item> Items = [];
}
