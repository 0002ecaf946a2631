/*
 * Builds the proposed text from two stored halves: an intro chosen by mCurrentSituation and an
 * optional line with the player's name. A refresh draws a new intro, discards the name line and
 * passes control to the checkbox handler, which writes the text box. Pick fills one template at
 * random for both halves.
 */
namespace Vantor.Boot;

// The proposed text: a boast that suits the situation, and a line with the player's name.
public sealed partial class ShareUIRoot
{
    private string mTextIntro = "";
    private string? mTextName;

    private static string NormalText => Pick(null, L.SHARE_TEXT1, L.SHARE_TEXT2);
    private static string EmpireText => Pick(Guild.UnionName, L.SHARE_TEXTE1, L.SHARE_TEXTE2);
    private static UnionInfoData Guild => VZPlayerManager.Me.UnionInfo;
    private static string Enemy => VZPlayerManager.instance.Opponent.GetNickName();

    public void OnRefreshClick()
    {
        (mTextIntro, mTextName) = (RandomIntro(), null);
        // Rebuilds the box from the new halves and draws a fresh name line if the checkbox is
        // ticked.
        OnIncNameClick(m_CBIncName.Checked);
    }

    public void OnIncNameClick(bool isCheck)
    {
        // Null means no name line since the last refresh, so unticking and ticking again brings
        // back the same words.
        if (isCheck)
            mTextName ??= Pick(VZPlayerManager.Me.GetNickName(), L.SHARE_MYNAME1, L.SHARE_MYNAME2);
        string space = L.Language == L.DefaultLanguage ? " " : "";
        m_ShareText.Text = isCheck ? (mTextIntro + space + mTextName).Trim() : mTextIntro;
    }

    private static string Pick(string? name, params string[] texts) =>
        string.Format(texts[Dice.Range(0, texts.Length)], name);

    /// <summary>
    /// The inner ranges set the odds: a win gives NormalText for 0 and 1 out of 0 to 4, or two
    /// times in five. Without a guild the Layout draw stops at 1, so EmpireText is not reached.
    /// </summary>
    private string RandomIntro() =>
        mCurrentSituation switch
        {
            Situation.Layout => Dice.Range(0, Guild.HasGuild ? 3 : 2) switch
            {
                0 => NormalText,
                1 => Pick(null, L.SHARE_TEXTC1, L.SHARE_TEXTC2),
                _ => EmpireText,
            },
            Situation.BattleWin => Dice.Range(0, 5) < 2
                ? NormalText
                : Pick(Enemy, L.SHARE_TEXTBW1, L.SHARE_TEXTBW2, L.SHARE_TEXTBW3),
            Situation.BattleFailed => Pick(Enemy, L.SHARE_TEXTBF1, L.SHARE_TEXTBF2),
            Situation.CityWar => Guild.HasGuild && Dice.Range(0, 2) == 1 ? EmpireText : NormalText,
            _ => "",
        };
}
