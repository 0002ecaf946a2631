/*
 * Checks that a change of language reaches both the server's record of the player and the chat
 * cards already on the screen. One test goes through the game's own language choice and polls the
 * server's store; the other fills the guild room, switches the texts directly and compares the
 * same card objects before and after.
 */
using static Vantor.Social.VZChatManager;

namespace Vantor.Tests.Social;

/// <summary>The chat's cards after the player changes the language with the chat already filled.</summary>
public sealed class ChatLanguageTests : Village.VillageTest
{
    private static VZChatManager Chat => VZChatManager.instance!;

    [Fact]
    public void ALanguageChosenAgainWhileItsNewsAreFreshIsStillTheOneTheServerWritesIn()
    {
        string Heard() => Game.Server.Context.Store.Transact(db => db.Get<Server.Player>(Me.GUID).ChatLanguage);
        foreach (var language in (string[])["CN", "EN", "CN"])
        {
            // The third time the Chinese news are still fresh and come from the cache, asking nothing.
            Game.ChooseLanguage(language);
            // Waiting here keeps the turns apart: the last "CN" counts only because the store is
            // known to hold "EN" before it.
            Game.Until(() => Heard() == language, what: $"the server to hear {language}");
        }
    }

    [Fact]
    public void TheGuildRoomsRanksAndNoticesAreWrittenAgainInTheNewLanguage()
    {
        Game.JoinSeededGuild("Iron Legion");
        Game.Restart();
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        Game.Click(ChatPaths.Toggle);
        Game.Click(ChatPaths.Main + "BtnUnion");
        var ring = Chat.Ring(ChatType.Union);
        // An entry can be in the ring before its card is made, and the list below needs a card on
        // each.
        Game.Until(() => ring.Count > 0 && ring.Live().All(entry => entry.mb is not null), what: "the guild cards");
        List<MsgBase> cards = [.. ring.Live().Select(entry => entry.mb!)];
        // A notice of the room, as a promotion by the Caesar comes.
        var promotion = new NotifyMessage
        {
            e_op_type = 2,
            i_op_name = "Brutus",
            b_sendTime = (int)QVGlobal.ServerTimeStamp,
        };
        ring.AddMessage(promotion, MsgType.UnionNotify);
        Game.Until(() => ring.Live().Last().mb is not null, what: "the notice's card");
        var promoted = Assert.IsType<MsgUnion>(ring.Live().Last().mb);
        try
        {
            WyxUIUtility.ChangeLanguage("CN");
            Assert.All(
                cards,
                card => Assert.Equal(WyxUIUtility.ConvertJob(card.Message.c2_player_rank), card.m_ExtraInfo.Text)
            );
            // Equality alone would also pass if both sides had stayed in English, so one rank must
            // contain a character above 0x2E80, where the Chinese ones lie.
            Assert.Contains(cards, card => card.m_ExtraInfo.Text.Any(c => c > 0x2E80));
            Assert.Equal(string.Format(CN.NT_PRMOTE, "Brutus", CN.IET_JOB_ELDER), promoted.m_Message.Text);
        }
        finally
        {
            // The language is shared by the whole process, so it is put back even when an
            // assertion fails.
            WyxUIUtility.ChangeLanguage(L.DefaultLanguage);
        }
    }
}
