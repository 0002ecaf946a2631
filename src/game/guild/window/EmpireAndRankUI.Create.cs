namespace Vantor.Guild;

// The Create tab, and the editor that stands over the page for founding and for editing the player's own empire.
public sealed partial class EmpireAndRankUI
{
    /// <summary>Where the pages stand, for the editor to cover.</summary>
    private Box _pageArea;

    private WindowPage<Page> _create = null!;

    private void AddCreatePage(Box page)
    {
        _pageArea = page;
        _create = new(_ => InitCreatePage(), CloseCreatePages);
    }

    private void InitCreatePage()
    {
        _frame.Title.SetText(nameof(L.IET_TAB_CREATEEMPIRE));
        ShowEditEmpireWindow(false);
    }

    /// <summary>Opens the editor over the page: founding from the Create tab, editing from the own empire.</summary>
    public EditEmpire? ShowEditEmpireWindow(bool isEdit)
    {
        if (EditEmpire.Over(Object) is not { } editor)
            return null;
        editor.Object.LocalPosition = new Vector3(_pageArea.X, _pageArea.Y, -70);
        editor.Show(isEdit, null);
        if (isEdit)
        {
            // Back leads from the editor to the empire's page.
            mLastPage = Page.MyEmpire;
            _frame.Back.Object.SetActive(true);
        }
        return editor;
    }

    private static void CloseCreatePages()
    {
        if (EditEmpire.Existing is { } editor)
            editor.Close(true);
    }

    /// <summary>The invitation page was entered from the editor, and leads back to it.</summary>
    private bool ReturnToEditor()
    {
        if (CurrentPage != Page.InvitePlayer)
            return false;
        SwitchPage(Page.MyEmpire, Page.Empty);
        ShowEditEmpireWindow(true);
        return true;
    }
}
