/*
 * Builds the prompt's window once: a single shared frame holding one panel for each kind of
 * question, all laid over the same area. Each panel is kept as a Question, whose title, picture,
 * message and accepting button the asking methods fill in when they show it. Showing a question
 * activates its panel and hides the others in the list, and both of its buttons work only while
 * the window is open.
 */
namespace Vantor.UI;

public sealed partial class GemPromptBox
{
    private const float PictureSize = 132;

    /// <summary>
    /// Show walks this list to hide the other panels, so a question left out of it would stay
    /// visible beneath the next one.
    /// </summary>
    private readonly List<Question> _questions = [];
    private WindowFrame _frame = null!;
    private Question needMoreResRoot = null!;
    private Question enterGemShopRoot = null!;
    private Question freeUpBuilderRoot = null!;
    private Question confirmUseDiamond = null!;
    private Question confirmUseRed = null!;
    private Question confirmUseMedal = null!;
    private Question confirmUseStar = null!;
    private Question recoverHeroHPRoot = null!;
    private Question confirmMulUpgradeRoot = null!;
    private Question cancelUpgradeRoot = null!;

    [Template("UI/Prefab/GemPromptBox")]
    private static void Layout(SceneObject root)
    {
        // The question fields are null until this has run, so it belongs to building the template
        // and not to the first opening.
        root.Add<GemPromptBox>().AddQuestions();
        root.SetActive(false);
    }

    private void AddQuestions()
    {
        const string Buy = nameof(L.PROMPT_Purchase);
        // The title starts empty because Show writes the current question's title into the shared
        // frame each time.
        _frame = this.AddFrame("", 600, 350);
        // No message is given, since NeedMoreRes writes it together with the price and swaps the
        // picture for the missing resource.
        needMoreResRoot = Add("1-NeedMoreRes/Btn-Buy", nameof(L.WM_GETMORE), "gold-sack", GemExchangeResource);
        enterGemShopRoot = Add(
            "2-EnterGemShop/Btn-Shop",
            nameof(L.PROMPT_FewDiamondsTitle),
            "diamond-chest",
            EnterShop,
            nameof(L.PROMPT_FewDiamonds),
            caption: nameof(L.WM_GOSHOP)
        );
        freeUpBuilderRoot = Add(
            "3-FreeUpBuilder/Btn-FreeUp",
            nameof(L.PROMPT_BuildersTitle),
            "builder",
            FreeUp,
            nameof(L.WM_SPEEDUPBUILDING)
        );
        // The purchases pass no message, because Ask sets text and price on each call. They
        // decline through OnCancel, which also drops the waiting handler; the other questions
        // merely close.
        confirmUseDiamond = Add("4-ConfirmUseDiamond/Btn-UseDiamond", Buy, "diamond-pile", UseDiamond, null, OnCancel);
        recoverHeroHPRoot = Add(
            "5-RecoverHeroHP/Btn-Recover",
            nameof(L.PROMPT_HealTitle),
            "heart",
            RecoverHP,
            nameof(L.PROMPT_Heal)
        );
        confirmMulUpgradeRoot = Add(
            "6-ConfirmMulUpgrade/Btn-Upgrade",
            nameof(L.PROMPT_RowTitle),
            "wall",
            MultiUpgrade,
            nameof(L.PROMPT_Row)
        );
        confirmUseRed = Add("7-ConfirmUseRed/Btn-UseRed", Buy, "ruby", UseStar, null, OnCancel);
        confirmUseMedal = Add("8-ConfirmUseMedal/Btn-UseMedal", Buy, "medal-gold", UseStar, null, OnCancel);
        confirmUseStar = Add("9-ConfirmUseStar/Btn-UseStar", Buy, "star-coin", UseStar, null, OnCancel);
        // Title and message stay blank here, as CancelUpgrade picks them by whether the building
        // is still being built or is being upgraded.
        cancelUpgradeRoot = Add("10-CancelUpgrade/Btn-Confirm", "", "hammer", Canceled, caption: nameof(L.PROMPT_Stop));
        cancelUpgradeRoot.Accept.Tint = Tint.Red;
    }

    /// <param name="path">The names of the panel and of its accepting button.</param>
    /// <param name="caption">Shown on that button in place of a price.</param>
    private Question Add(
        string path,
        string title,
        string picture,
        Action accept,
        string? message = null,
        Action? decline = null,
        string? caption = null
    )
    {
        // The path needs exactly this shape: "10-CancelUpgrade/Btn-Confirm" gives the panel
        // "10-CancelUpgrade" and the button "Btn-Confirm", and a path without a slash would fail
        // at names[1].
        string[] names = path.Split('/');
        SceneObject panel = Object.AddGroup("Panel/" + names[0]);
        // The 80 trimmed from the bottom leaves room for the row of buttons, which is 62 high and
        // raised by 6.
        Box content = _frame.Body.Trim(12, 8, 12, 80);
        // The picture covers 8 to 140 from the left of the content, and the message starts at 132
        // + 36 = 168, so 28 stays free between them.
        Box art = content.Place(PictureSize, PictureSize, Pivot.Left).Move(8, 0);
        Box[] buttons = _frame.Body.Place(420, 62, Pivot.Bottom).Move(0, 6).Columns(2, 24);
        Action yes = WhileOpen(accept);

        panel.AddImage("Glow", "glow", art.Inset(-30), Theme.Gold.WithAlpha(0.7f));
        panel.AddRays("Rays", art.Inset(-22));
        panel.AddButton("Btn-Cancel", nameof(L.PROMPT_NotNow), buttons[0], WhileOpen(decline ?? CloseUI), Tint.Orange);
        var question = new Question(
            panel,
            title,
            panel.AddIcon("Picture", picture, art.Inset(6)),
            panel.AddParagraph(
                "Message",
                message ?? "",
                content.Trim(left: PictureSize + 36),
                Theme.Body with
                {
                    Size = 23,
                },
                Pivot.Center
            ),
            caption == null
                ? panel.AddPriceButton(names[1], "", buttons[1], yes)
                : panel.AddButton(names[1], caption, buttons[1], yes)
        );
        _questions.Add(question);
        return question;
    }

    // The buttons can still be hit while the window zooms away; a double click must not pay twice.
    private Action WhileOpen(Action answer) =>
        () =>
        {
            // Tested at the moment of the click, not when the button is built, so one wrapper
            // serves every later opening of the window.
            if (IsOpenedUI(this))
                answer();
        };

    private sealed record Question(SceneObject Root, string Title, Image Picture, UILabelEx Message, ThemeButton Accept)
    {
        /// <summary>
        /// Meant for questions added without a caption, since those get a price button to accept
        /// with.
        /// </summary>
        public void SetPrice(Resource currency, string amount) =>
            Accept.Price.Set(WyxUIUtility.ConvertResourceType2Constant(currency), amount);
    }
}
