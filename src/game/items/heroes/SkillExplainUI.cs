/*
 * Shows a hero's skill as an overlay, with a second card below it if the hero has an active skill.
 * Layout builds both cards, and Init fills them: the first card's height follows from the lines of
 * its description, and the value rows and the second card are placed by that height. The skill's
 * table row receives this object as an ISkillCard and can write its values through the Prop
 * setters. On closing, the hero window is told first, so that it shows its model again, and then
 * the overlay destroys itself.
 */
namespace Vantor.Items;

/// <summary>The hero's skill on a card, with its values at the hero's level, and the active skill below it if it has one.</summary>
public sealed class SkillExplainUI : Component, ISkillCard
{
    const float CardWidth = 340;
    /// <summary>
    /// Has to suit the size 16 text that AddCard gives the description, or the background would no
    /// longer match the lines.
    /// </summary>
    const float LineHeight = 20;
    /// <summary>
    /// What a card needs besides its lines: one line makes it 110 + 20 = 130 high, three make it
    /// 170.
    /// </summary>
    const float CardBase = 110;
    const float TopOfCards = 180;
    /// <summary>
    /// Measured from the card's middle: -170 + 92 = -78. With a width of 230 the text ends at 152,
    /// which is 18 short of the right edge.
    /// </summary>
    const float TextLeft = -CardWidth / 2 + 92;
    const float TextWidth = CardWidth - 110;

    public UILabelEx lblName = null!;
    HeroUI? _window;
    Card _skill = null!;
    Card _active = null!;
    SceneObject _props = null!;
    UILabelEx prop1Name = null!,
        prop1Value = null!,
        prop2Name = null!,
        prop2Value = null!;

    public string Prop1Name
    {
        set => prop1Name.Text = value;
    }
    public string Prop1Value
    {
        set => prop1Value.Text = value;
    }
    public string Prop2Name
    {
        set => prop2Name.Text = value;
    }
    public string Prop2Value
    {
        set => prop2Value.Text = value;
    }

    public void Init(QVObjectID id, int level, HeroUI? window)
    {
        _window = window;
        lblName.Text = WyxUIUtility.ConvertToObjectName(id);
        var row = QVUtility.GetHeroPreData().GetData(id);
        // For a hero without a row, the name alone is set and the cards stay as they were built.
        if (row == null)
            return;
        string skill = row.skillID.ToString();
        float h = _skill.InitBase(skill);
        _skill.Icon.SpriteName = "V2-Skill-" + skill;
        (Prop1Name, Prop2Name, Prop1Value, Prop2Value) = (L.IBI_Probably, L.IBI_RANGE, "", "");
        // Comes after the default captions and empty values, so that what it writes stays. The
        // level is passed counting from zero: level 1 asks for 0.
        QVUtility.GetSkillPreData().GetData(row.skillID)?.FillDesc(this, level - 1);
        // Heights run down from the card's top edge. With h = 170 the 44 high block is centred at
        // -142 and ends at -164, just inside the card.
        _props.LocalPosition = new Vector3(0, -h + 28, 0);
        if (row.activeSkillID == QVActiveSkillID.None)
        {
            _active.Root.SetActive(false);
            return;
        }
        _active.Root.SetActive(true);
        // The height returned is not needed here, as nothing is placed below this card.
        _active.InitBase(row.activeSkillID.ToString());
        _active.Icon.SpriteName =
            QVUtility.GetSkillPreData().GetData(row.activeSkillID)?.SkillIcons.FirstOrDefault() ?? "";
        // Present because Layout builds this card with an avatar; the first card has none.
        _active.Avatar!.SpriteName = QVUtility.GetHeroIconName(id);
        // Leaves a gap of 10 under the first card: with h = 170 that card ends at 180 - 170 = 10,
        // and this one starts at 0.
        _active.Root.LocalPosition = new Vector3(0, TopOfCards - (h + 10), 0);
    }

    /// <summary>The height of a card whose description prints on a number of lines.</summary>
    public static float CardHeight(int lines) => lines * LineHeight + CardBase;

    public void OnClickClose()
    {
        // The hero window can be missing or already destroyed, in which case just the card goes.
        _window.OrNull()?.OnCloseSkill();
        Object.Destroy();
    }

    sealed record Card(SceneObject Root, Image Background, UILabelEx Name, UILabelEx Desc, Image Icon, Image? Avatar)
    {
        /// <summary>Fills name and description, and hangs the background down to fit them.</summary>
        public float InitBase(string name)
        {
            // The skill's enum name is part of the text key, so renaming a member changes which
            // texts are found; a missing text shows as empty.
            string key = "HM_" + name;
            Name.Text = L.GetString(key) ?? "";
            Desc.Text = L.GetString(key + "Desc") ?? "";
            // Counts the lines as the label prints them, so it has to come after Desc.Text is set.
            // An empty description still counts as one line.
            int lines = Math.Max(1, Desc.ProcessedText.Split('\n').Length);
            float h = CardHeight(lines);
            Background.Object.LocalScale = new Vector3(CardWidth, h, 1);
            // The image is placed by its middle, so half the height down keeps its top edge at
            // zero while it grows.
            Background.Object.LocalPosition = new Vector3(0, -h / 2, 0);
            return h;
        }
    }

    [Template("UI/Prefab/SkillExplainUI")]
    static void Layout(SceneObject root)
    {
        var window = root.Add<SkillExplainUI>();
        root.Add<Panel>().Depth = UIHerosAndBags.OverlayDepth;
        // A click beside the card, the close button and the back action all end in OnClickClose,
        // so the hero's model comes back whichever is used.
        root.AddBlocker("Backdrop", Theme.Dim).Add<Button>(button => button.Clicked = window.OnClickClose);
        var panel = root.AddGroup("Panel");
        window.lblName = panel.AddRibbon("Name", "", 0, TopOfCards + 34, 300, laurels: false);
        window._skill = AddCard(panel, "SkillCard", withAvatar: false, TopOfCards);
        // Hung under the first card's root, so Init can place it from that card's top edge.
        var props = window._props = window._skill.Root.AddGroup("Props");
        var lines = new Box(0, 0, CardWidth - 40, 44).Rows(2, 2);
        window.prop1Name = props.AddText("Prop1Name", "", lines[0].Left(130), Theme.Small, Pivot.Left);
        window.prop1Value = props.AddText("Prop1Value", "", lines[0].Trim(left: 134), Theme.Body, Pivot.Left);
        window.prop2Name = props.AddText("Prop2Name", "", lines[1].Left(130), Theme.Small, Pivot.Left);
        window.prop2Value = props.AddText("Prop2Value", "", lines[1].Trim(left: 134), Theme.Body, Pivot.Left);
        window._active = AddCard(panel, "ActiveCard", withAvatar: true, 0);
        panel.AddRoundButton(
            "Close",
            "close",
            (CardWidth / 2 + 10, TopOfCards + 34, 50, 54),
            window.OnClickClose,
            Tint.Red
        );
        BackAction.AddTo(root, window.OnClickClose);
    }

    // Laid out from the card's top edge down, since its height follows the text.
    static Card AddCard(SceneObject parent, string name, bool withAvatar, float top)
    {
        var root = parent.AddGroup(name, 0, top);
        var background = root.AddImage("Bg", "card", new Box(0, -CardBase / 2, CardWidth, CardBase));
        var iconBox = new Box(-CardWidth / 2 + 48, -48, 70, 70);
        var avatar = withAvatar ? root.AddIcon("Avatar", "", iconBox) : null;
        // With an avatar, the portrait fills the 70 wide box and the skill's icon shrinks to 30 in
        // its lower right corner; without one, the icon has the whole box.
        var icon = root.AddIcon("Icon", "", withAvatar ? iconBox.Place(30, 30, Pivot.BottomRight) : iconBox);
        var title = root.AddText(
            "Name",
            "",
            new Box(TextLeft + TextWidth / 2, -28, TextWidth, 32),
            Theme.Heading,
            Pivot.Left
        );
        var desc = root.AddParagraph(
            "Desc",
            "",
            new Box(TextLeft + TextWidth / 2, -52, TextWidth, 0),
            Theme.Body with
            {
                Size = 16,
            }
        );
        return new Card(root, background, title, desc, icon, avatar);
    }
}
