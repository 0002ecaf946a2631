/*
 * Builds the controls of the naming window and keeps them in the fields that the rest of
 * InputNameUI works with. Layout places the boxes and binds the clicks to the window's methods.
 * Display later decides by mode which controls show or react, so each field it touches has to be
 * set here.
 */
namespace Vantor.UI;

public sealed partial class InputNameUI
{
    private const float RankGap = 100;

    private ScrollList grid = null!;
    private TextInput nickName = null!;
    private Label logoDesp = null!;
    private UIButtonEx btnRandom = null!;
    private SceneObject btnChangeName = null!;
    private SceneObject btnChangeLogo = null!;
    private SceneObject _close = null!;
    private HeadScoreRank scoreRank = null!;
    private SceneObject btnRank = null!;

    [Template("UI/Prefab/InputNameRoot")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<InputNameUI>();
        var frame = window.AddFrame(nameof(L.OM_NAMING_TITLE), 700, 580);
        frame.Close.Clicked = window.OnChangeFaceCancelClick;
        window._close = frame.Close.Object;

        var nameRow = frame.Body.Top(56).Inset(70, 0);
        // The 68 kept free on the right hold the round button of 56 and a gap of 12.
        window.nickName = root.AddInput(
            "Name",
            nameRow.Trim(right: 68),
            MaxNameLength,
            _ => window.OnChangeNameOKClick()
        );
        window.btnRandom = root.AddRoundButton("Random", "dice", nameRow.Right(56), window.OnRandomClick, Tint.Orange)
            .AddLighting();

        // Starts 12 below the name row of 56 and ends 4 above the lowest 112, which the
        // description and the buttons share.
        var portraits = frame.Body.Trim(top: 68, bottom: 116);
        root.AddImage("Well", "inset", portraits);
        window.grid = root.AddList("Portraits", portraits.Inset(8), cell: new(144, 138));
        window.logoDesp = root.AddParagraph(
            "Description",
            "",
            frame.Body.Bottom(112).Top(48),
            Theme.Body,
            Pivot.Center
        );

        // Both confirm buttons take this one box, so just one may be active at a time; Display
        // sees to that.
        var confirm = frame.Body.Place(220, Theme.ButtonHeight, Pivot.Bottom);
        window.btnChangeName = root.AddButton(
            "ChangeName",
            nameof(L.DC_OK),
            confirm,
            window.OnChangeNameOKClick
        ).Object;
        window.btnChangeLogo = root.AddButton(
            "ChangeLogo",
            nameof(L.DC_OK),
            confirm,
            window.OnChangeFaceOkClick
        ).Object;
        // The confirm box moves right by 220 / 2 + 100 = 210 before it is sized for this button.
        window.btnRank = root.AddButton(
            "Rank",
            nameof(L.IET_RankPortraitButton),
            confirm.Move(confirm.Width / 2 + RankGap, 0).Place(160, confirm.Height),
            window.OnRankClick,
            Tint.Blue,
            "ranking"
        ).Object;
        // Stays hidden until OnLogoSelect meets a portrait of type LeaderboardSp.
        window.btnRank.SetActive(false);
        window.scoreRank = HeadScoreRank.Add(root, frame.Body);
    }
}
