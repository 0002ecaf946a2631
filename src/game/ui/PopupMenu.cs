namespace Vantor.UI;

/// <summary>
/// The menu of actions on another player that opens beside a tapped row: his portrait, name and guild above a grid of
/// buttons. Which buttons show is a mask chosen per row kind.
/// </summary>
public sealed partial class PopupMenu : Component, IPopup
{
    public const float ButtonPitch = 55;
    public const float BaseHeight = 143;
    private const float Width = 260;

    /// <summary>Bit n is the button named n.</summary>
    [Flags]
    public enum Buttons
    {
        None = 0,
        Visit = 1,
        View = 2,
        Kick = 4,
        Promote = 8,
        Demote = 16,
        Invite = 32,
        Private = 64,
        SendGift = 128,
        Indict = 256,
        Impeach = 512,
        League = 1024,
        FriendMatch = 2048,
        FriendRequest = 4096,
        Filter = 8192,
        SRevenge = 16384,
        Abdicate = 32768,
        ProHoK = 65536,
        DeHoK = 131072,
        All = -1,
    }

    /// <summary>A row that the menu can be opened for.</summary>
    public interface IData
    {
        string PlayerId { get; }
        string PlayerName { get; }
        int PlayerLevel { get; }
        GuildBaseInfo? Empire { get; }
    }

    public interface IDetailData
    {
        QVObjectID PlayerIcon { get; }
        int PlayerLeague { get; }
    }

    public interface IPromoteData
    {
        int ToJob { get; }
    }

    public interface IMesssageData
    {
        string Id { get; }
        string Message { get; }
    }

    // TODO(guild): kick, promote, demote, invite, impeach, abdicate and the Hand of the King; TODO(screens): the
    // league and super revenge. Their buttons are left out until those windows exist.
    private const Buttons Offered =
        Buttons.Visit | Buttons.Private | Buttons.SendGift | Buttons.Indict | Buttons.Filter | Buttons.FriendMatch;

    private static readonly (string Caption, string Sprite)[] Captions =
    [
        (nameof(L.IET_VISIT), "V2_BtnGreen"),
        (nameof(L.CT_View), "V2_BtnGreen"),
        (nameof(L.IET_KICK), "V2_BtnOrange"),
        (nameof(L.IET_PROMOTE), "V2_BtnGreen"),
        (nameof(L.IET_DEMOTE), "V2_BtnOrange"),
        (nameof(L.CT_Invite), "V2_BtnGreen"),
        (nameof(L.CT_Private), "V2_BtnGreen"),
        (nameof(L.OM_SendGift), "V2_BtnGreen"),
        (nameof(L.CT_Indict), "V2_BtnGreen"),
        (nameof(L.IET_IMPEACH), "V2_BtnGreen"),
        (nameof(L.IBT_League), "V2_BtnGreen"),
        (nameof(L.IET_TryBattle), "V2_BtnGreen"),
        (nameof(L.OM_INVREQ), "V2_BtnGreen"),
        (nameof(L.CT_Mask), "V2_BtnGreen"),
        (nameof(L.CT_SRevenge), "V2_BtnGreen"),
        (nameof(L.IET_Abdicate), "V2_BtnOrange"),
        (nameof(L.IET_ProHoK), "V2_BtnGreen"),
        (nameof(L.IET_DeHoK), "V2_BtnGreen"),
    ];

    public SceneObject m_Background = null!;
    public SceneObject m_BtnGrid = null!;
    public Image m_Head = null!;
    public UILabelEx m_LblLevel = null!;
    public UILabelEx m_LblName = null!;
    public Image m_UnionIcon = null!;
    public UILabelEx m_LblUnion = null!;

    private SceneObject? _rootUI;
    private IData? _data;
    private Vector3 _offset;

    public IData? Data => _data;

    public static PopupMenu Create(SceneObject root, SceneObject parent, Vector3 offset)
    {
        var menu = WyxUIUtility.CreateUI<PopupMenu>(null, parent);
        (menu._rootUI, menu._offset) = (root, offset);
        menu.Object.SetActive(false);
        return menu;
    }

    public PopupMenu SetOwner(SceneObject owner)
    {
        var parent = Object.Parent!;
        var at = parent.InverseTransformPoint(owner.Position);
        Object.LocalPosition = new Vector3(at.X + _offset.X, at.Y + _offset.Y, _offset.Z);
        return this;
    }

    /// <summary>A chat message's row. A second tap on the same row closes the menu.</summary>
    public void Init(IData data)
    {
        if (ReferenceEquals(data, _data))
        {
            _data = null;
            Close(false);
            return;
        }
        var (buttons, enabled) = data is MsgBase card ? ChatMasks(card) : (Buttons.Visit, Buttons.All);
        _InternalInit(data, buttons, enabled);
    }

    /// <summary>The chat's buttons: a world or force line can be reported and filtered, anything else cannot.</summary>
    public static (Buttons Shown, Buttons Enabled) ChatMasks(MsgBase card)
    {
        var shown = card.MenuButtons;
        if (card.Message is GlobalChatMessage or EmpireChatMessage)
        {
            var enabled = Buttons.All;
            if (!VZPlayerManager.Me.CheckIndicter(card.PlayerId, false))
                enabled &= ~Buttons.Indict;
            if (card.PlayerId == VZPlayerManager.Me.GUID)
                enabled &= ~Buttons.Filter;
            return (shown | Buttons.Indict | Buttons.League | Buttons.Filter, enabled);
        }
        return (shown | Buttons.League, Buttons.All & ~(Buttons.Indict | Buttons.Filter));
    }

    private void _InternalInit(IData data, Buttons buttons, Buttons enabled)
    {
        _data = data;
        m_LblName.Text = data.PlayerName;
        m_LblLevel.Text = data.PlayerLevel > 0 ? $"{data.PlayerLevel}" : "";
        m_Head.SpriteName = data is IDetailData detail ? $"Logo{(int)detail.PlayerIcon}" : null;
        var guild = data.Empire;
        m_UnionIcon.Object.SetActive(guild is not null);
        m_UnionIcon.SpriteName = $"ES{guild?.BannerId ?? 0}";
        m_LblUnion.Text = guild?.UnionName ?? "";

        var count = 0;
        foreach (var button in m_BtnGrid.Children)
        {
            var bit = (Buttons)(1 << int.Parse(button.Name));
            var shown = (buttons & bit & Offered) != 0;
            button.SetActive(shown);
            if (!shown)
                continue;
            var on = (enabled & bit) != 0;
            var background = button.FindChild("Bg")!.Get<Image>()!;
            background.SpriteName = on ? Captions[int.Parse(button.Name)].Sprite : "V2-ProgressGray";
            background.Color = on ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);
            button.LocalPosition = new Vector3(count % 2 == 0 ? -62 : 62, -28 - count / 2 * ButtonPitch, 0);
            count++;
        }
        if (count == 0)
        {
            Close(false);
            return;
        }
        var height = (count - 1) / 2 * ButtonPitch + BaseHeight;
        m_Background.LocalScale = new Vector3(Width, height, 1);
        m_Background.LocalPosition = new Vector3(0, -height / 2, 0);
        var box = m_Background.Parent!.Get<BoxCollider>()!;
        (box.Size, box.Center) = (new Vector3(Width, height, 1), new Vector3(0, -height / 2, 0));
        Object.SetActive(true);
    }

    public void Close(bool closeRoot)
    {
        Object.SetActive(false);
        if (!closeRoot || _rootUI is not { } owner)
            return;
        _rootUI = null;
        owner.Call("OnCloseClick");
        Object.Destroy();
    }

    void IPopup.Close(bool clear)
    {
        if (clear)
            _data = null;
        Close(false);
    }

    public void OnButtonClick(SceneObject sender)
    {
        if (_data is not { } data)
            return;
        var bit = (Buttons)(1 << int.Parse(sender.Name));
        // The action is taken: the next tap on the row opens the menu again.
        _data = null;
        Close(false);
        switch (bit)
        {
            case Buttons.Visit:
                VZChatManager.instance?.OnCloseClick();
                FriendUI.Visit(data.PlayerId);
                break;
            case Buttons.Private:
                WyxUIUtility.ShowPrivateMessageDialog(text =>
                    WyxUIUtility.FilterAndSendPrivateMessage(data.PlayerId, data.PlayerName, text)
                );
                break;
            case Buttons.SendGift:
                WyxUIUtility.SendGift(data.PlayerId, data.PlayerName);
                break;
            case Buttons.Indict when data is IMesssageData message:
                if (VZPlayerManager.Me.CheckIndicter(data.PlayerId, true))
                    ChatUtilDialog.CreateInstance().SetModeReport(message, data.PlayerId, data.PlayerName);
                break;
            case Buttons.Filter when data.PlayerId != VZPlayerManager.Me.GUID:
                DialogUI.InitComplexR(
                    ok =>
                    {
                        if (ok)
                            VZChatManager.instance?.AddFilterPlayer(data.PlayerId, data.PlayerName);
                    },
                    string.Format(L.CT_MaskAdd, data.PlayerName)
                );
                break;
            case Buttons.FriendMatch:
                // TODO(social): the friendly battle from a friend's row.
                break;
        }
    }
}
