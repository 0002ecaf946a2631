/*
 * Builds the chat window's objects in code and hands them to the members that the rest of the
 * manager works with. AddTo hangs the manager under the chat's UI root and runs Build, which lays
 * out the toggle, tabs, headers, message list, input area and popups. The rings in m_TypeObjects
 * must exist by then, since Build gives them their tab, badge, header, save name and MakeRoot. A
 * ring calls MakeRoot only once a card is due, so the message list starts without any card roots.
 * UIChatSending shares no state with the window and animates from the clock alone.
 */
namespace Vantor.Social;

public partial class VZChatManager
{
    public const float ToggleHeight = 120;

    /// <summary>How far the closed chat's tab reaches in from the screen's left edge.</summary>
    public const float ToggleWidth = 52;
    public const float NotchToggleHeight = 84;
    private const float TabsY = 292;
    private const float TabWidth = 86;
    private const float TabCaptionWidth = 78;
    private static readonly Vector2 TabBadgeHalf = new(16, 15);
    private const float HeaderY = 246;
    /// <summary>
    /// The order is that of ChatType's values: index i picks the ring, the caption and the read
    /// time alike, and MakeCardsRoot turns a ring's index back into a ChatType. OnTypeChanged
    /// matches these names as text, so a button renamed only here would open the guild tab, its
    /// default case.
    /// </summary>
    private static readonly string[] TabNames = ["BtnUnion", "BtnGlobal", "BtnPrivate", "BtnForce"];
    private static readonly string[] TabCaptions =
    [
        nameof(L.CT_Guild),
        nameof(L.CT_Global),
        nameof(L.CT_Private),
        nameof(L.CT_Force),
    ];

    private static readonly SAVETIMESTAMP[] ReadTimes =
    [
        SAVETIMESTAMP.Chat,
        SAVETIMESTAMP.GlobalChat,
        SAVETIMESTAMP.PrivateChat,
        SAVETIMESTAMP.ForceChat,
    ];

    public SceneObject m_Toggle = null!;

    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        var root = scene.Game.ChatUI = UIRoots.Chat.AddChild("ChatRoot");
        root.Add<VZChatManager>(chat => chat.Build(root));
    }

    private void Build(SceneObject root)
    {
        var half = PanelWidth / 2;
        var normal = root.AddGroup("PnlNml");

        m_Toggle = normal.AddGroup("1BtnToggle", half + ToggleWidth / 2, 70);
        m_Toggle.OnClick(new Vector2(ToggleWidth, ToggleHeight), OnClickMove);
        btnShow = m_Toggle.AddImage("Background", "plaque-blue", (0, 0, ToggleWidth, ToggleHeight));
        m_Toggle.AddIcon("Icon", "chat", (0, 22, 40, 40));
        m_Arrow = m_Toggle.AddGroup("Arrow", 0, -30);
        m_Arrow.AddIcon("Icon", "next", (0, 0, 30, 30));
        // Low enough on the corner to stay off the shield that stands over the toggle.
        m_ArrowTip = m_Toggle.AddBadge("Tip", 20, ToggleHeight / 2 - 18);

        var main = normal.AddGroup("1MainRoot");
        main.GetOrAdd<BoxCollider>().Size = new Vector3(PanelWidth, UIScreen.LayoutHeight, 1);
        main.AddImage("Background", "panel", (0, 0, PanelWidth + 8, UIScreen.LayoutHeight + 8));
        BackAction.AddTo(main, GoBack);

        // With a panel 360 wide the tabs' centres fall at -133, -45, 43 and 131, so the last one
        // ends at 174, 6 short of the panel's edge. The name is a local of the loop body so that a
        // click handler keeps its own tab's name.
        for (var i = 0; i < 4; i++)
        {
            var name = TabNames[i];
            var tab = main.AddButton(
                name,
                TabCaptions[i],
                (-half + 4 + TabWidth / 2 + i * (TabWidth + 2), TabsY, TabWidth, 44),
                () => OnTypeChanged(name),
                Tint.Teal
            );
            tab.Caption.FitBox = tab.Caption.FitBox with { X = TabCaptionWidth };
            var ring = m_TypeObjects[i];
            // Inside its own tab's corner, since the next tab is drawn over whatever crosses into it, and no higher
            // than the screen's top edge.
            ring.m_Tip = tab.Object.AddBadge(
                "Tip",
                TabWidth / 2 - TabBadgeHalf.X,
                UIScreen.LayoutHeight / 2 - TabsY - TabBadgeHalf.Y
            );
            ring.m_Tab = chosen => tab.Tint = chosen ? Tint.Orange : Tint.Teal;
            ring.m_SaveName = ReadTimes[i];
            ring.MakeRoot = MakeCardsRoot;
        }
        BuildHeaders(main);

        var messages = main.AddScrollArea("Messages", (0, -6, PanelWidth - 12, 470));
        m_MessageRoot = messages.Object;
        // Taken before the list can scroll, because InitTypeObject moves the list back to this
        // place whenever the tab changes.
        _listHome = m_MessageRoot.LocalPosition.XY();

        _input = new ChatInputArea(this, main, root);
        // The main panel must stand first: IsDisplay, OnClickMove and SetTweenPosition look only
        // at the first element to tell whether the window is open.
        m_MainRoot = [main, _input.Advanced];
        _popups = new ChatPopups(this, root);
        // A maker's place in the array is its message type's number, so ChatCards.Templates has to
        // follow the order of MsgType.
        CardMakers =
        [
            .. ChatCards.Templates.Select(
                (_, type) => (Func<SceneObject, MsgBase>)(parent => ChatCards.Make((MsgType)type, parent))
            ),
        ];
    }

    private void BuildHeaders(SceneObject main)
    {
        var half = PanelWidth / 2;
        _guild = new GuildHeading(main, HeaderY);
        var union = _guild.Root;
        m_TypeObjects[0].m_Header = union;

        var world = main.AddGroup("HeadGlobal", 0, HeaderY);
        world.AddIcon("Globe", "globe", (-half + 30, 0, 32, 32));
        m_ServerName = world.AddText("Server", "", (-half + 130, 0, 170, 26), Theme.Heading, Pivot.Left);
        m_TypeObjects[1].m_Header = world;

        var box = main.AddGroup("HeadPrivate", 0, HeaderY);
        box.AddText("Text", nameof(L.CT_Private), (-40, 0, 240, 26), Theme.Heading);
        m_TypeObjects[2].m_Header = box;

        var force = main.AddGroup("HeadForce", 0, HeaderY);
        m_ForceName = force.AddText("Name", "", (-40, 0, 240, 26), Theme.Heading);
        m_TypeObjects[3].m_Header = force;

        main.AddRoundButton("BtnConfig", "gear", (half - 76, HeaderY, 40, 40), OnClickConfig, Tint.Teal);
        m_SilenceMark = main.AddIcon("Silence", "ban", (half - 112, HeaderY, 28, 28)).Object;
        // The four headers lie on the same spot, so they start hidden, and InitTypeObject later
        // shows the chosen ring's header through Enable.
        foreach (var header in (SceneObject[])[union, world, box, force])
            header.SetActive(false);
    }

    private SceneObject MakeCardsRoot(TypeObject ring)
    {
        var type = (ChatType)Array.IndexOf(m_TypeObjects, ring);
        // Layout hangs the cards downward from y = 0 of this root, so the root goes 4 below the
        // clip's upper edge: a clip 470 high puts it at 231.
        var top = m_MessageRoot.Get<Panel>()!.Clip.W / 2 - 4;
        var root = m_MessageRoot.AddChild(type.ToString(), new Vector3(0, top, 0));
        // The ring's Enable may have run before this root existed and passed it over, so the root
        // takes its visibility from the current tab here.
        root.SetActive(type == _currentType);
        return root;
    }

    /// <summary>A shorter button that opens the chat, higher up, clear of the notch's buttons.</summary>
    public void SetNotchMode(bool ignoreNotch)
    {
        var height = ignoreNotch ? ToggleHeight : NotchToggleHeight;
        m_Toggle.LocalPosition = m_Toggle.LocalPosition with { Y = ignoreNotch ? 70 : 130 };
        // The picture and the collider take the same size, so that the touch area matches what is
        // drawn. The 52 equals ToggleWidth and has to change with it.
        btnShow.Object.LocalScale = new Vector3(52, height, 1);
        m_Toggle.Get<BoxCollider>()!.Size = new Vector3(52, height, 1);
        m_Toggle.FindChild("Icon")!.SetActive(ignoreNotch);
    }
}

/// <summary>The ring that turns while a message is on its way: it fills for a second, then empties from its far end.</summary>
public sealed class UIChatSending : Component
{
    private Image _image = null!;

    protected override void Wake()
    {
        _image = Object.Get<Image>()!;
        _image.Mode = ImageMode.Filled;
    }

    protected override void Update()
    {
        var t = Time.Real;
        var whole = (long)Math.Floor(t);
        var part = (float)(t - whole);
        var odd = whole % 2 == 1;
        // The fill meets itself at the whole seconds, so the ring never jumps: 2.25 s gives 0.25
        // clockwise, 2.99 s gives 0.99, 3.01 s gives 0.99 anticlockwise and 3.25 s gives 0.75.
        _image.FillAmount = odd ? 1 - part : part;
        _image.FillDirection = odd ? FillDirection.Anticlockwise : FillDirection.Clockwise;
    }
}
