/*
 * Builds and refreshes the grid of technology cards. Init makes a card for each row of the
 * technology table and must run before the other two calls have anything to act on. SetSelectTeck
 * and TeckInfoUpdate then pass over the same cardList, which Init empties together with the scene
 * objects so that it holds no destroyed cards.
 */
namespace Vantor.Guild;

/// <summary>The technology page's cards, two by two in the table's order, one of them selected.</summary>
public sealed class EmpireTeckCardRoot : Component
{
    public readonly List<EmpireTeckCardUI> cardList = [];
    public SceneObject mGrid = null!;

    public static EmpireTeckCardRoot Add(SceneObject page, Box box)
    {
        SceneObject grid = page.AddGroup("Cards", box);
        var root = grid.Add<EmpireTeckCardRoot>();
        root.mGrid = grid;
        return root;
    }

    public void Init()
    {
        mGrid.DestroyChildren();
        cardList.Clear();
        var size = EmpireTeckCardUI.Size;
        foreach (var (index, row) in EmpireTeckAssets.Instance.empireTeckData.Index())
        {
            var card = WyxUIUtility.CreateUI<EmpireTeckCardUI>(null, mGrid);
            card.Object.Name = $"Teck{index}";
            (int line, int column) = Math.DivRem(index, 2);
            card.Object.LocalPosition = new Vector3(
                (column - 0.5f) * (size.Width + Theme.Gap),
                (1.5f - line) * (size.Height + Theme.Gap),
                0
            );
            card.Init(row);
            cardList.Add(card);
        }
    }

    public void SetSelectTeck(EmpireTeckType type)
    {
        foreach (var card in cardList)
            card.SetSelect(card.mData.teckType == type);
    }

    public void TeckInfoUpdate()
    {
        foreach (var card in cardList)
            card.TeckInfoUpdate();
    }
}
