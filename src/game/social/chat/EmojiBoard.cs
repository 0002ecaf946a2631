/*
 * Shows the atlas's emoji on a board of reusable cells and puts the picked one into the chat's
 * text. After CreateInstance the caller runs Init, which sorts the sprites, makes the cells from
 * one template and opens the saved page. The arrows move _offset, and UpdateIcons then refills the
 * same cells and stores the page. A click goes from EmojiCell up to the board, which reads the
 * emoji from the cell's object name.
 */
namespace Vantor.Social;

/// <summary>Pages of emoji to pick into the chat's text, 18 to a page; the page is remembered.</summary>
public sealed class EmojiBoard : Component, IPopup
{
    public const int MAX_EMOJI_IN_PAGE = 18;
    private const float Cell = 52;

    public SceneObject m_EmojiRoot = null!;
    public ThemeButton m_PrevArrow = null!;
    public ThemeButton m_NextArrow = null!;

    /// <summary>
    /// Index in _sprites of the first cell's emoji, not a page number.
    /// </summary>
    private int _offset;
    private Sprite[] _sprites = [];

    public int Offset => _offset;

    public static EmojiBoard CreateInstance() =>
        WyxUIUtility.CreateUI<EmojiBoard>(null, VZChatManager.instance?.m_PopupLayer, new Vector3(60, -90, 0));

    /// <summary>The board's order: the faces and what follows them first, then the older symbols.</summary>
    public static int _Comparer(string a, string b)
    {
        // Ordinal comparison goes by UTF-16 units, and each of the two groups keeps that order
        // within itself. U+1F680 comes before U+2600, though it is the greater, because only it
        // reaches the faces.
        const string Faces = "\U0001F600";
        var aLate = string.CompareOrdinal(a, Faces) >= 0;
        var bLate = string.CompareOrdinal(b, Faces) >= 0;
        return aLate != bLate ? (aLate ? -1 : 1) : string.CompareOrdinal(a, b);
    }

    public void Init()
    {
        if (UIEmoji.GlobalState != UIEmoji.State.Available)
            return;
        // A single child is the bare template from Layout, so the cells are built once; a further
        // call only reopens the saved page.
        if (m_EmojiRoot.ChildCount == 1)
        {
            var atlas = UIEmoji.GetAtlas();
            _sprites =
            [
                .. (atlas?.Sprites.Values ?? []).OrderBy(sprite => sprite.Name, Comparer<string>.Create(_Comparer)),
            ];
            var template = m_EmojiRoot.Children.First();
            // Set before the copies are made, since UpdateIcons changes only the sprite's name.
            template.FindChild("Icon")!.Get<Image>()!.Atlas = atlas;
            for (var i = 1; i < MAX_EMOJI_IN_PAGE; i++)
                template.Copy(m_EmojiRoot);
            // Six columns and three rows about the centre: cell 8 falls in column 2 of row 1, at x
            // -26 and y 0.
            for (var i = 0; i < MAX_EMOJI_IN_PAGE; i++)
                m_EmojiRoot.Children.ElementAt(i).LocalPosition = new Vector3(
                    (i % 6 - 2.5f) * Cell,
                    (1 - i / 6) * Cell,
                    0
                );
        }
        // The inner Max keeps the upper bound at 0 when there are no sprites; Clamp would throw on
        // a bound of -1.
        _offset = Math.Clamp(VZSaveDataManager.EmojiBoardPage * MAX_EMOJI_IN_PAGE, 0, Math.Max(0, _sprites.Length - 1));
        UpdateIcons(false);
    }

    private void UpdateIcons(bool storePage)
    {
        var k = 0;
        foreach (var cell in m_EmojiRoot.Children)
        {
            var i = _offset + k++;
            // With 40 sprites and an offset of 36, four cells show and fourteen are hidden.
            cell.SetActive(i < _sprites.Length);
            if (i >= _sprites.Length)
                continue;
            var sprite = _sprites[i];
            cell.Name = sprite.Name;
            var icon = cell.FindChild("Icon")!.Get<Image>()!;
            icon.SpriteName = sprite.Name;
        }
        m_PrevArrow.Greyed = _offset < MAX_EMOJI_IN_PAGE;
        m_NextArrow.Greyed = _offset + MAX_EMOJI_IN_PAGE >= _sprites.Length;
        if (storePage)
            VZSaveDataManager.EmojiBoardPage = _offset / MAX_EMOJI_IN_PAGE;
    }

    public void OnPrev()
    {
        // The handler tests the bound itself, by the same rule that greys the arrow.
        if (_offset <= MAX_EMOJI_IN_PAGE - 1)
            return;
        _offset -= MAX_EMOJI_IN_PAGE;
        UpdateIcons(true);
    }

    public void OnNext()
    {
        if (_offset + MAX_EMOJI_IN_PAGE >= _sprites.Length)
            return;
        _offset += MAX_EMOJI_IN_PAGE;
        UpdateIcons(true);
    }

    /// <summary>A symbol of one unit asks for its picture with the emoji presentation selector.</summary>
    public static string Picked(string name) => name.Length == 1 ? name + "\uFE0F" : name;

    public void OnClickEmoji(SceneObject cell) => VZChatManager.instance?.AppendToInput(Picked(cell.Name));

    public void OnClose() => Object.Destroy();

    public void Close(bool clear) => OnClose();

    [Template("UI/Prefab/EmojiBoard")]
    private static void Layout(SceneObject root)
    {
        var board = root.Add<EmojiBoard>();
        var box = new Box(0, 0, 6 * Cell + 24, 3 * Cell + 80);
        root.AddCard("Background", box, "panel");
        board.m_EmojiRoot = root.AddGroup("Grid", 0, 14);
        // Must be the grid's only child here, as Init takes a count of 1 to mean that the cells
        // are still to be made.
        var template = board.m_EmojiRoot.AddGroup("Cell");
        template.GetOrAdd<BoxCollider>().Size = new Vector3(Cell - 4, Cell - 4, 1);
        template.Add<EmojiCell>();
        template.AddImage("Icon", null, (0, 0, Cell - 10, Cell - 10));
        board.m_PrevArrow = root.AddRoundButton(
            "Prev",
            "previous",
            (-box.Width / 2 + 36, -box.Height / 2 + 28, 40, 40),
            board.OnPrev
        );
        board.m_NextArrow = root.AddRoundButton(
            "Next",
            "next",
            (box.Width / 2 - 36, -box.Height / 2 + 28, 40, 40),
            board.OnNext
        );
        root.AddRoundButton(
            "Close",
            "close",
            (box.Width / 2 - 14, box.Height / 2 - 14, 34, 34),
            board.OnClose,
            Tint.Red
        );
    }
}

/// <summary>One emoji of the board; its object's name is the emoji.</summary>
public sealed class EmojiCell : Component, IClickHandler
{
    public void OnClick() => Object.GetInParents<EmojiBoard>()?.OnClickEmoji(Object);
}
