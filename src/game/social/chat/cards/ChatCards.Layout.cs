/*
 * Builds the scene objects of the chat cards in code, one template method for each prefab path.
 * Make turns a message type into a template name and returns the card component found on the
 * created object. Most templates start from Common, which adds the component and the parts that
 * cards share, then add or move parts for their own kind. The fields filled here are the ones that
 * the card's Init and Height later write to, so a template has to assign whatever its card class
 * uses. Positions are measured down from the card's top edge.
 */
namespace Vantor.Social;

/// <summary>The card templates, one to each message type. A card's top edge is at its origin; it reaches down.</summary>
public static class ChatCards
{
    public const string Folder = "Chat/";
    /// <summary>
    /// Cards are 360 wide around x = 0, so the left edge is at -180. Text starts 58 units in, clear
    /// of the avatar, and its 290 units end at 168, 12 short of the right edge.
    /// </summary>
    private const float Left = -122;
    private const float TextWidth = 290;
    private static readonly TextStyle NameStyle = Theme.Heading with { Size = 19 };
    private static readonly TextStyle MessageStyle = Theme.Body with { Size = MsgBase.kFontSize };

    /// <summary>The template of each message type, by its value.</summary>
    public static readonly string[] Templates =
    [
        "MsgUnion",
        "MsgUnionNotify",
        "MsgSendSoldier",
        "MsgGlobal",
        "MsgPrivate",
        "MsgGVoice",
        "MsgForce",
        "MsgUnionGift",
        "MsgBattleLog",
        "MsgBattleLogG",
        "MsgPrivateTryBattle",
    ];

    /// <summary>
    /// The type's value is the index into Templates, so GlobalVoice, 5, gives "Chat/MsgGVoice". The
    /// name has to match the end of a Template path below, and that method has to put a MsgBase on
    /// the root, since the result is taken as not null.
    /// </summary>
    public static MsgBase Make(VZChatManager.MsgType type, SceneObject parent) =>
        WyxUIUtility.CreateObject(Folder + Templates[(int)type], parent).Get<MsgBase>()!;

    /// <summary>A text that shows emoji and colour tags, and wraps at the width given.</summary>
    public static UIEmojiLabel AddMessage(SceneObject parent, string name, float x, float y, float width)
    {
        var label = parent.AddGroup(name, x, y).Add<UIEmojiLabel>();
        (label.FontSize, label.Color, label.Pivot, label.LineWidth) = (
            MessageStyle.Size,
            MessageStyle.Color,
            Pivot.TopLeft,
            width
        );
        return label;
    }

    private static T Common<T>(SceneObject root, bool avatar = true)
        where T : MsgBase, new()
    {
        // Only a starting size: setting Height resizes the box to the card.
        root.GetOrAdd<BoxCollider>().Size = new Vector3(MsgBase.kCardWidth, MsgBase.kBaseHeight, 1);
        var card = root.Add<T>();
        // The same margins as in MsgBase.Height: for the base height of 82 the centre is at -41,
        // the width 360 - 8 = 352 and the height 82 - 6 = 76.
        card.m_Background = root.AddImage("Bg", "card", (0, -41, MsgBase.kCardWidth - 8, 76));
        // Without an avatar, m_Avatar and m_PlayerLevel stay null, which is why MsgBase declares
        // them nullable and tests them.
        if (avatar)
        {
            root.AddImage("Frame", "plaque-blue", (-150, -36, 48, 52));
            card.m_Avatar = root.AddIcon("Avatar", null, (-150, -34, 42, 42));
            card.m_PlayerLevel = root.AddText("Level", "", (-150, -64, 40, 18), Theme.Tiny);
        }
        card.m_PlayerName = root.AddText("Name", "", (Left + 84, -16, 170, 24), NameStyle, Pivot.Left);
        card.m_ExtraInfo = root.AddText("Extra", "", (118, -16, 104, 20), Theme.Small, Pivot.Right);
        // Height moves this group to the card's bottom edge, so whatever hangs from it keeps its
        // distance from that edge; the time stays 15 units above it.
        card.m_Footer = root.AddGroup("Footer", 0, -MsgBase.kBaseHeight);
        // Clear of the card's bevelled bottom and right edges.
        card.m_RecvTime = card.m_Footer.AddText("Time", "", (112, 15, 104, 18), Theme.Small, Pivot.Right);
        card.m_Message = AddMessage(root, "Message", Left, -52, TextWidth);
        return card;
    }

    /// <summary>
    /// Fills the row at -38, between the name at -16 and the message text, which starts at -52. It
    /// takes any MsgGlobal, so the world, force and voice cards share it.
    /// </summary>
    private static void AddSenderLine(MsgGlobal card, SceneObject root)
    {
        root.AddIcon("Trophy", "trophy", (Left + 9, -38, 20, 20));
        card.m_Achieve = root.AddText("Achieve", "", (Left + 60, -38, 80, 20), Theme.Small, Pivot.Left);
        card.m_EmpireBanner = root.AddIcon("Banner", null, (Left + 154, -38, 22, 22));
        card.m_EmpireName = root.AddText("Empire", "", (Left + 230, -38, 130, 20), Theme.Small, Pivot.Left);
    }

    [Template("UI/Prefab/Chat/MsgGlobal")]
    private static void Global(SceneObject root) => AddSenderLine(Common<MsgGlobal>(root), root);

    [Template("UI/Prefab/Chat/MsgForce")]
    private static void Force(SceneObject root) => AddSenderLine(Common<MsgForce>(root), root);

    [Template("UI/Prefab/Chat/MsgGVoice")]
    private static void Voice(SceneObject root)
    {
        var card = Common<MsgGVoice>(root);
        AddSenderLine(card, root);
        // PlayerBox spans x from -110 to 110 and y from -97 to -58. MsgGVoice.ClickEvent tests a
        // tap against the same four numbers, so the two change together.
        card.m_AudioPlayer = UIAudioPlayer.AddTo(root, "AudioPlayer", MsgGVoice.PlayerBox);
    }

    [Template("UI/Prefab/Chat/MsgPrivate")]
    private static void Private(SceneObject root)
    {
        var card = Common<MsgPrivate>(root);
        card.m_Background!.Object.SetActive(false);
        // Null makes the Height setter leave the hidden background alone; the bubble in m_Body
        // takes its place.
        card.m_Background = null;
        card.m_Body = root.AddGroup("Body", -MsgPrivate.BodyX, MsgPrivate.TextTop);
        // The tail tucks under the bubble's edge, so that the panel's frame does not cut it.
        card.m_Body.AddImage("sprArrow", "bubble-tail", (-7, -14, 16, 14)).Object.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        card.m_Body.AddImage("bg", "bubble", (0, 0, 100, 40));
        // The bubble lies under the text.
        card.m_Message.Object.SetParent(null);
        card.m_Message.Object.SetParent(root, keepWorld: false);
        card.m_Message.Object.LocalPosition = new Vector3(-MsgPrivate.TextX, MsgPrivate.TextTop, -1);
        // Hidden but still assigned, so Init goes on writing the sprite and level as on other
        // cards.
        card.m_Avatar!.Object.SetActive(false);
        root.FindChild("Frame")!.SetActive(false);
        card.m_PlayerLevel!.Object.SetActive(false);
        card.m_PlayerName.Object.LocalPosition = new Vector3(-114, -14, 0);
        card.m_PlayerName.Pivot = Pivot.TopLeft;
        // Measured from the footer group, not from the card's top, so 4 means just above the
        // bottom edge.
        card.m_RecvTime.Object.LocalPosition = new Vector3(-160, 4, 0);
        card.m_RecvTime.Pivot = Pivot.BottomLeft;
    }

    [Template("UI/Prefab/Chat/MsgPrivateTryBattle")]
    private static void TryBattle(SceneObject root)
    {
        var card = Common<MsgPrivateTryBattle>(root);
        card.hornerSpr = root.AddStars("Stars", (Left + 50, -60, 96, 30));
        card.lblResult = root.AddText("Result", "", (Left + 150, -60, 80, 24), Theme.Body, Pivot.Left);
        root.AddButton("Replay", nameof(L.IET_REPLAY), (100, -94, 110, 40), card.OnReplayClick, Tint.Blue);
    }

    /// <summary>
    /// Both shares of a record use this layout, as ShowRecord fills the same fields for either.
    /// With sharerGuild false the sharer's guild name and icon are hidden, not left out, so the
    /// fields are never null.
    /// </summary>
    private static void BattleLog(MsgBattleLogG card, SceneObject root, bool sharerGuild)
    {
        card.m_Message.Object.LocalPosition = new Vector3(Left, -52, 0);
        card.lblUnionName = root.AddText("UnionName", "", (Left + 120, -38, 120, 20), Theme.Small, Pivot.Left);
        card.sprUnionIcon = root.AddIcon("UnionIcon", null, (Left + 50, -38, 22, 22));
        card.lblUnionName.Object.SetActive(sharerGuild);
        card.sprUnionIcon.Object.SetActive(sharerGuild);
        // The panel keeps inside the card's edge and clear of the time below it.
        var panel = card.m_Log = root.AddCard("Log", (0, MsgBattleLogG.LogTop, 336, 86), "inset");
        card.lblBattleType = panel.AddText("Type", "", (-118, 24, 80, 22), Theme.Small, Pivot.Left);
        card.lbNameTarget = panel.AddText("Target", "", (-9, 24, 130, 22), Theme.Body, Pivot.Left);
        card.sprUnionIconTarget = panel.AddIcon("TargetIcon", null, (-140, -4, 22, 22));
        card.lblUnionNameTarget = panel.AddText("TargetUnion", "", (-49, -4, 150, 20), Theme.Small, Pivot.Left);
        card.hornerSpr = panel.AddStars("Stars", (-100, -30, 90, 26));
        card.lblResult = panel.AddText("Result", "", (-20, -30, 60, 22), Theme.Body);
        panel.AddIcon("Trophy", "trophy", (30, -30, 20, 20));
        card.lblHorner = panel.AddText("Horner", "", (70, -30, 60, 22), Theme.Body, Pivot.Left);
        panel.AddButton("Replay", nameof(L.IET_REPLAY), (112, 8, 100, 40), card.OnReplayClick, Tint.Blue);
    }

    [Template("UI/Prefab/Chat/MsgBattleLogG")]
    private static void WorldLog(SceneObject root) => BattleLog(Common<MsgBattleLogG>(root), root, true);

    [Template("UI/Prefab/Chat/MsgBattleLog")]
    private static void GuildLog(SceneObject root) => BattleLog(Common<MsgBattleLog>(root), root, false);

    [Template("UI/Prefab/Chat/MsgUnion")]
    private static void Union(SceneObject root) => Common<MsgUnion>(root);

    /// <summary>
    /// A notice uses the guild text's class with another layout: no frame, avatar or level.
    /// </summary>
    [Template("UI/Prefab/Chat/MsgUnionNotify")]
    private static void Notify(SceneObject root) => Common<MsgUnion>(root, avatar: false);

    [Template("UI/Prefab/Chat/MsgUnionGift")]
    private static void Gift(SceneObject root)
    {
        var card = Common<MsgUnion>(root);
        // On the footer line, left of the time, so that it moves down with the card.
        card.m_GiftButton = card
            .m_Footer.AddButton("Gift", nameof(L.OM_SendGift), (0, 26, 110, 40), card.OnClickUnionGift)
            .Object;
    }

    [Template("UI/Prefab/Chat/MsgSendSoldier")]
    private static void Soldier(SceneObject root)
    {
        var card = Common<MsgSendSoldier>(root);
        // The bar and the donate button hang from the root and do not move with Height. The button
        // reaches down to -130, so the card has to be taller than that to hold it.
        card.m_RecvBar = root.AddBar("Bar", (-20, -110, 220, 22), Tint.Green);
        card.m_BtnDonate = root.AddButton(
            "Donate",
            nameof(L.CT_DONATE),
            (126, -110, 90, 40),
            card.OnClickSendSoldier
        ).Object;
        card.m_PreferIcon = root.AddIcon("PreferIcon", null, (0, -64, 22, 22));
        card.m_PreferIcon.Object.SetActive(false);
    }
}
