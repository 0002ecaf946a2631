using System.Collections;

namespace Vantor.UI;

public partial class CardCreator
{
    /// <summary>
    /// Fills a shelf of two rows, using the cards of the last filling again: a shelf that scrolls column by column, so
    /// that scrolling shows what comes next; one that fits the view across the rows, as it is read.
    /// </summary>
    public sealed class Shop : CardCreator
    {
        private const int Rows = 2;

        /// <summary>The template of a diamond pack that comes with gifts for the guild.</summary>
        private Component? _prefab2;
        private List<ShopItemCard> _cards = [];

        /// <summary>The columns of a shelf that is read across its rows; 0 for one filled column by column.</summary>
        private int _across;

        /// <param name="cards">Hidden by the caller. Cards that have to be made are added to it.</param>
        public static void Begin(
            Component prefab,
            Component? prefab2,
            IList list,
            SceneObject root,
            float width,
            float height,
            ScrollPanel dgPnl,
            List<ShopItemCard> cards,
            int acrossColumns = 0
        )
        {
            Shop builder = _Begin<Shop>(prefab, list, root, width, height, null);
            (builder._dgPnl, builder._prefab2, builder._cards) = (dgPnl, prefab2, cards);
            builder._across = acrossColumns;
        }

        protected override Component CreateCard(object data)
        {
            // The columns of one shelf may stand further apart than those of the last.
            var (column, row) = _across > 0 ? (_p % _across, _p / _across) : (_p / Rows, _p % Rows);
            Vector3 place = new(_w * column, -_h * row, 0);
            if (_p < _cards.Count)
            {
                _cards[_p].Object.LocalPosition = place;
                _cards[_p].Object.SetActive(true);
                return _cards[_p];
            }
            bool hasGift = data is ShopItemDatabase.ItemTreasure pack && ShopItemCard_OtherGift.GiftOf(pack) != null;
            _cards.Add(
                (ShopItemCard)WyxUIUtility.CreateInstance(hasGift ? _prefab2 ?? _prefab : _prefab, _root, place)
            );
            return _cards[^1];
        }
    }
}
