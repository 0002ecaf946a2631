/*
 * Puts the real-name window between launch and login through its paces, with identity rules that
 * each test chooses. Launch writes the rules into the server's content, starts the game and
 * returns once the window is up; the tests then fill in its fields and read the verdict from the
 * state that QVGlobal holds. The realm outlives a single game, so a second game from it shows what
 * was kept.
 */
using Quorvane;
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Game.Tests;

public sealed class IdentityTests : IDisposable
{
    private readonly Realm _realm = new();

    private static VerifyIdState State => QVGlobal.instance.verifyIdState;

    public void Dispose() => _realm.Dispose();

    [Fact]
    public void ARequiredNameIsFilteredCannotBeSkippedAndIsAskedOnce()
    {
        using (var game = Launch(VerifyIdOption.Required, phoneAsId: false))
        {
            game.Type("VerifyIdUI/Input1", "张7三");
            game.Type("VerifyIdUI/Input2", "X11010519491231002x9");
            game.Strike(Key.Escape);
            // The name loses its digit; the id loses the X that came first and the 9 after its
            // eighteenth character. Escape has left both fields on the screen.
            Assert.Equal(["张三", "11010519491231002x"], Scenes.FindAll<TextInput>().Select(input => input.Text));
            Assert.False(State.AllowLogin);
            game.Run(0.3);
            game.Click("VerifyIdUI/Go");
            game.Settle();
            game.Run(0.3);
            game.EnterVillage();
        }
        using var next = _realm.Enter();
        Assert.Equal((VerifyIdOption.Acquired, true), (State.NameAndId, State.AllowLogin));
    }

    [Fact]
    public void APhoneStandsInOnlyWithTheCodeThatWasSent()
    {
        using var game = Launch(VerifyIdOption.Optional, phoneAsId: true);
        game.Type("VerifyIdUI/Input1", "13800138000");
        game.Click("VerifyIdUI/GetCode");
        game.Settle();
        // The log line ends with the six digits of the code.
        string code = _realm.ServerLog.Last(line => line.Contains("text message"))[^6..];

        // The wrong code must differ from the sent one, even if that happens to be 000000.
        Submit(code == "000000" ? "111111" : "000000");
        game.AnswerDialog(true);
        Assert.Equal(VerifyIdOption.Optional, State.NameAndId);
        Submit(code);
        Assert.Equal((VerifyIdOption.Acquired, VerifyIdOption.Acquired), (State.NameAndId, State.Phone));

        void Submit(string text)
        {
            // Assigned rather than typed, so the second code replaces the first.
            game.Find("VerifyIdUI/Input2").Get<TextInput>()!.Text = text;
            game.Run(0.3);
            game.Click("VerifyIdUI/Go");
            game.Settle();
        }
    }

    private GameSession Launch(VerifyIdOption option, bool phoneAsId)
    {
        // The rules must be in place before the launch below, since the window comes up during it.
        _realm.Server.Context.Content.OverrideFile(
            RealNames.IdentityFile,
            System.Text.Json.JsonSerializer.SerializeToNode(
                new
                {
                    nameAndId = (int)option,
                    phone = 0,
                    phoneAsId,
                }
            )!
        );
        var game = _realm.Launch();
        game.Find("VerifyIdUI", seconds: 60);
        return game;
    }
}
