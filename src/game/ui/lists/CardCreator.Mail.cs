/*
 * Fills a mail list from mixed entries, choosing the template by each entry's type and stopping
 * after a given number of entries.
 */
using System.Collections;

namespace Vantor.UI;

public partial class CardCreator
{
    /// <summary>Builds an inbox: a template for gifts, another for invitations, and a limit.</summary>
    public sealed class Mail : CardCreator
    {
        private Component _prefab2 = null!;
        private int _limit;

        public static void Begin(
            Component prefab,
            Component prefab2,
            IList list,
            int limit,
            SceneObject root,
            float width,
            float height,
            ScrollPanel dgPnl
        )
        {
            Mail builder = _Begin<Mail>(prefab, list, root, width, height, null);
            (builder._dgPnl, builder._prefab2, builder._limit) = (dgPnl, prefab2, limit);
        }

        /// <summary>
        /// An entry of another type gets no card, yet its row stays blank, as Row follows _p.
        /// </summary>
        protected override Component? CreateCard(object data) =>
            data switch
            {
                QVMailData.SystemGift => base.CreateCard(data),
                QVMailData.Invite => WyxUIUtility.CreateInstance(_prefab2, _root, Row),
                _ => null,
            };

        protected override void AfterCreate()
        {
            // Counts entries, with or without a card: a limit of 50 ends the work after index 49,
            // and the next LateUpdate removes the builder.
            if (_p + 1 >= _limit)
                _listData = null;
        }
    }
}
