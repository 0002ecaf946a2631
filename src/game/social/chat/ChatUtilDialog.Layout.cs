namespace Vantor.Social;

public sealed partial class ChatUtilDialog
{
    public const float DialogWidth = 700;

    [Template("UI/Prefab/ChatUtilDialog")]
    private static void Layout(SceneObject root)
    {
        var dialog = root.Add<ChatUtilDialog>();
        // Tall enough that the report keeps its last check clear of the button, wide enough that the ribbon holds the
        // report's long title at a readable size.
        dialog._frame = dialog.AddFrame(nameof(L.CT_IndictTitle), DialogWidth, 560);
        var body = dialog._frame.Body;
        dialog._text = root.AddParagraph("Panel/Text", "", body.Top(96), Theme.Body);
        dialog._waitText = root.AddText("Panel/Wait", "", body.Top(130).Bottom(30), Theme.Light);

        var reasons = dialog._reasons = root.AddGroup("Panel/Reasons");
        var grid = body.Trim(top: 110).Top(130);
        var cells = grid.Rows(3, 6).SelectMany(row => row.Columns(2, 10)).ToArray();
        for (var i = 0; i < Reasons.Length; i++)
        {
            var code = Reasons[i];
            reasons.AddCheckBox(code, "CT_" + code, cells[i], code == Other ? dialog.OnOtherActivate : null, reasons);
        }
        foreach (var box in reasons.Children)
            box.Get<CheckBox>()!.AllowNone = true;

        dialog._input = root.AddInput("Panel/Input", body.Trim(top: 250).Top(90), LongestReason, lines: 2);
        dialog._check = root.AddCheckBox(
            "Panel/Check",
            nameof(L.CT_MaskAfterReport),
            body.Trim(top: 350).Top(36),
            null
        );

        // The settings: the check at the top, then the muted players and the colours, each under its heading.
        dialog._checkBelow = dialog._check.Object.LocalPosition.Y;
        dialog._checkAtTop = body.Trim(top: 20).Top(36).Y;
        dialog._filtered = root.AddGroup("Panel/Filtered");
        dialog._filtered.AddText("Title", nameof(L.CT_MaskList), body.Trim(top: 74).Top(30), Theme.Heading);
        var list = body.Trim(top: 110).Top(190);
        dialog._filtered.AddImage("Well", "inset", list);
        dialog._filtered.AddScrollArea("List", list.Inset(6));
        dialog._firstFilteredY = list.Inset(6).Height / 2 - ChatMask.RowHeight / 2;
        dialog._noneFiltered = dialog._filtered.AddParagraph(
            "None",
            nameof(L.CT_MaskNone),
            list.Place(list.Width - 48, 0),
            Theme.Small,
            Pivot.Center
        );
        dialog._filtered.AddText("ColourTitle", nameof(L.CT_ColourTitle), body.Trim(top: 318).Top(30), Theme.Heading);
        dialog._colours = root.AddGroup("Panel/Colours", 0, body.Trim(top: 356).Top(50).Y);
        dialog._action = root.AddButton(
            "Panel/Action",
            nameof(L.CT_Indict),
            body.Bottom(56).Place(200, 52),
            dialog.OnClickReport
        );

        // What a report without a typed reason pulls in, the frame's top and bottom with what stands by them, and
        // what stretches between them.
        var parts = root.FindChild("Frame")!;
        SceneObject Part(string name) => parts.FindChild(name)!;
        dialog._head =
        [
            Part("Entablature"),
            Part("Frieze"),
            dialog._frame.Title.Object.Parent!,
            dialog._frame.Close.Object,
            dialog._frame.Back.Object,
            dialog._text.Object,
            dialog._waitText.Object,
            reasons,
        ];
        dialog._foot = [Part("Plinth"), dialog._check.Object, dialog._action.Object];
        dialog._stretched = [Part("Shadow"), Part("Parchment"), Part("ColumnLeft"), Part("ColumnRight")];
    }
}

/// <summary>A muted player in the settings: his name, and a mark at the left that lifts the filter.</summary>
public sealed class ChatMask : Component, IClickHandler
{
    public const float RowHeight = 44;
    public const float RemoveMarkRight = 25;

    // As wide as the settings' list: the frame's body, less the well's inset and room for a scroll bar.
    public const float Width = ChatUtilDialog.DialogWidth - 124;

    private ChatUtilDialog _dialog = null!;
    private UILabelEx _name = null!;

    public void Init(ChatUtilDialog dialog, VZChatManager.FilterPlayer player)
    {
        _dialog = dialog;
        Object.Name = player.uid;
        _name.Text = player.name;
    }

    public void OnClick()
    {
        var at = Object.InverseTransformPoint(new Vector3(UIPointer.WorldPosition, 0));
        if (at.X + Width / 2 >= RemoveMarkRight)
            return;
        DialogUI.Confirm(string.Format(L.CT_MaskRemove, _name.Text), OnRemoveClick);
    }

    public void OnRemoveClick()
    {
        if (_dialog.Alive())
            _dialog.RemoveFilter(this);
    }

    [Template("UI/Prefab/ChatMask")]
    private static void Layout(SceneObject root)
    {
        var mask = root.Add<ChatMask>();
        root.GetOrAdd<BoxCollider>().Size = new Vector3(Width, RowHeight - 4, 1);
        root.AddImage("Background", "row-gray", (0, 0, Width, RowHeight - 4));
        root.AddIcon("Remove", "close", (-Width / 2 + 14, 0, 24, 24));
        mask._name = root.AddText("name", "", (16, 0, Width - 48, 26), Theme.Body, Pivot.Left);
    }
}
