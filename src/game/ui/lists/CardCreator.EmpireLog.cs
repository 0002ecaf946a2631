namespace Vantor.UI;

public partial class CardCreator
{
    /// <summary>Builds the empire war's log, with a load-more row after a last card that ends a whole page of 30.</summary>
    public sealed class EmpireLog : CardCreator
    {
        public const int PageSize = 30;

        private EWDetailUI _ui = null!;

        /// <param name="initIndex">The first card not yet shown.</param>
        public static void Begin(EWDetailUI ui, EmpireWarData data, bool isHistory, int initIndex)
        {
            EmpireLog builder = _Begin<EmpireLog>(
                ui.mDetailCardPrefab,
                data.GetLogs(isHistory),
                ui.mCards,
                EWDetailUI.CardWidth,
                EWDetailUI.CardHeight,
                new EWDetailUI.CommonData(data, isHistory)
            );
            (builder._dgPnl, builder._dgObj, builder._ui, builder._p) = (ui.mRoot, null, ui, initIndex);
        }

        protected override void AfterCreate()
        {
            if ((_p + 1) % PageSize != 0 || _p + 1 != _listData?.Count)
                return;
            LoadMoreBar bar = LoadMoreBar.Create(_root, _w, _h, 0, -_h * (_p + 1));
            bar.m_OnClick = _ui.OnLoadMoreClick;
            WyxUIUtility.SetDraggablePanel(bar, _dgPnl);
        }
    }
}
