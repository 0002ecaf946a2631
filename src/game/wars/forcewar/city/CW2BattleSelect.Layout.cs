namespace Vantor.Wars;

public sealed partial class CW2BattleSelect
{
    private const float BoardY = -20;
    private const float ColumnX = 315;
    private const float ToggleX = 330;
    private const float ToggleRise = 26;
    private const float TitleY = 186;
    private const float ShadeTop = 200;
    private const float RowStep = 80;
    private static readonly float[] RowY = [126, 46, -34, -114];

    // Out to the close button's edge on the right, and on the left clear of the chat's tab, with a margin.
    private const float BoardHalfWidth = ColumnX + 134 + 22 + 8;
    private const float BoardLeftReach = ColumnX + CW2WaitCard.Width + 14 + VZChatManager.ToggleWidth + 8;

    [Template("UI/Prefab/CW2BattleSelect")]
    private static void Layout(SceneObject root)
    {
        var panel = root.Add<CW2BattleSelect>();
        // From under the map's top bar, which stays in sight, down to the foot of the screen, so that no bare sea is
        // left under the board on any screen.
        root.AddImage(
                "Shade",
                "white",
                (0, ShadeTop / 2 - UIScreen.Height / 4, UIScreen.Width, UIScreen.Height / 2 + ShadeTop),
                Theme.Dim
            )
            .Object.Add<Stretch>()
            .Share = new(1, 0);
        var board = panel._board = root.AddGroup("Board", 0, BoardY);
        // A 4:3 screen is narrower than the board with its close button; the board shrinks to fit it.
        board.Add<FitWidth>().Width = 2 * MathF.Max(BoardHalfWidth, BoardLeftReach);
        panel.mAttackRoot = Column(
            panel,
            board,
            "Attack",
            -ColumnX,
            CW2WaitCard.Width,
            nameof(L.CW_OP_ATTACK),
            out panel.mAttackNum
        );
        panel.mDefenceRoot = Column(
            panel,
            board,
            "Defence",
            ColumnX,
            CW2WaitCard.Width,
            nameof(L.CW_OP_DEFENCE),
            out panel.mDefenceNum
        );
        // The fights count nothing, so their title takes the middle.
        panel.mFightRoot = Column(
            panel,
            board,
            "Fight",
            0,
            CW2FightCard.Width,
            nameof(L.CW_InBattle),
            out _,
            counted: false
        );
        board.AddRoundButton("Close", "close", (ColumnX + 134, TitleY, 44, 44), panel.OnCloseClick, Tint.Red);

        var strip = panel.m_ChatRoot = board.AddGroup("Chat", 0, StripOpenY);
        strip.GetOrAdd<BoxCollider>().Size = new Vector3(620, 58, 1);
        strip.AddImage("Background", "panel-dark", (0, 0, 620, 58));
        panel.m_ChatInput = strip.AddInput("Input", (-50, 0, 460, 42), 60, _ => panel.OnChat());
        strip.AddButton("Send", "", (225, 0, 70, 44), panel.OnChat, Tint.Blue, icon: "send");
        panel.m_ChatToggle = strip
            .AddRoundButton("Toggle", "arrow-right", (ToggleX, 0, 40, 40), panel.OnChatToggle, Tint.Teal)
            .Object;
    }

    /// <summary>A column of two cards a row under its title and count; the slots are where the cards go.</summary>
    private static SceneObject[] Column(
        CW2BattleSelect panel,
        SceneObject board,
        string name,
        float x,
        float cardWidth,
        string title,
        out UILabelEx count,
        bool counted = true
    )
    {
        var column = board.AddGroup(name, x, 0);
        float width = cardWidth * 2 + 16;
        float top = TitleY + 20,
            bottom = RowY[^1] - RowStep / 2 - 4;
        panel._wells.Add(column.AddImage("Well", "inset", (0, (top + bottom) / 2, width + 12, top - bottom)).Object);
        column.AddText("Title", title, (counted ? -30 : 0, TitleY, width - 80, 30), Theme.Light);
        count = column.AddText("Count", "", (width / 2 - 34, TitleY, 60, 30), Theme.Number, Pivot.Right);
        var slots = new SceneObject[SlotsPerSide];
        for (int i = 0; i < SlotsPerSide; i++)
            slots[i] = column.AddGroup($"Slot{i}", (i % 2 == 0 ? -1 : 1) * (cardWidth / 2 + 4), RowY[i / 2]);
        return slots;
    }
}
