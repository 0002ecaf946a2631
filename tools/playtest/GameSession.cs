using Vantor.Server;

namespace Vantor.Playtest;

/// <summary>The whole game, running headless against a real server. Areas add their own steps in partial files.</summary>
public sealed partial class GameSession : Driver
{
    private bool _ownsRealm;

    internal GameSession(Realm realm, string folder, IGraphics? graphics, string language)
        : base(folder, realm.Clock, graphics)
    {
        Realm = realm;
        Host.Locale = language switch
        {
            "zh" => "zh-CN",
            "zh-Hant" => "zh-Hant",
            _ => "en-US",
        };
        Paths.Config = realm.Server.ConfigPath;
        // A test without an engine never stops one, so its tables and players would still stand.
        GameResetUtility.ClearStatics();
        // A soft reset keeps the arena's opponents for the player who comes back; a session is a new player.
        Quorvane.FAData.sOpponentsData = null;
        GameArt.LoadNow();
        // A window that a test or a shot opens shows its pictures at once, as a warm cache nearly does in play.
        GameArt.OpensAtOnce = graphics != null;
        QVInit.Launch();
    }

    public Realm Realm { get; }
    public LocalServer Server => Realm.Server;
    public DialogUI Dialog => QVGlobal.instance.dialogUI;

    /// <summary>A new player in the village, on a server of its own.</summary>
    public static GameSession Start(IGraphics? graphics = null, string language = "en")
    {
        var session = new Realm().Enter(graphics: graphics, language: language);
        session._ownsRealm = true;
        return session;
    }

    /// <summary>Goes from launch to the village by clicks, accepting the proposed name if asked for one.</summary>
    public GameSession EnterVillage()
    {
        LogIn();
        if (SceneObject.Find("InputNameRoot") != null)
        {
            Click("InputNameRoot/ChangeName");
            AnswerDialog(true);
            Settle();
            DeclineTour();
        }
        return this;
    }

    /// <summary>Leaves the welcome box open for the test to answer.</summary>
    public bool TakesTour { get; set; }

    /// <summary>A new player is offered a guided start; most tests play on without it.</summary>
    public void DeclineTour()
    {
        if (TakesTour || !WyxUIBase.IsOpenedUI(TaskBriefBoxUI.Existing) || !TutRoot.sTutorialMode)
            return;
        Click(TaskBriefBoxUI.Existing.Object.FindChild("Dialog/No")!);
        Settle();
    }

    /// <summary>Goes from launch to the first quiet moment of the game scene.</summary>
    public void LogIn()
    {
        Click(Find("Proposal/BtnStart", seconds: 60));
        AwaitVillage();
    }

    /// <summary>Waits for the game scene, as after a restart that logs in by itself.</summary>
    public void AwaitVillage()
    {
        Until(() => Scenes.Current == SceneNames.Game && !QVGlobal.isInResetMode);
        Run(1.5);
        Settle();
        DeclineTour();
    }

    /// <summary>Plays until no request has been under way for a few frames.</summary>
    public void Settle()
    {
        int quiet = 0;
        Until(
            () => (quiet = WorseAgent.IsIdle && !ProcessingMask.IsActive ? quiet + 1 : 0) > 5,
            what: "the requests to end"
        );
    }

    public void AnswerDialog(bool yes)
    {
        Until(() => WyxUIBase.IsOpenedUI(Dialog));
        Click(yes ? Dialog.m_OK.Object.GetInParents<Button>()!.Object : Dialog.m_CancelButton);
    }

    /// <summary>Reads or changes this player's record on the server. A change shows after <see cref="Restart"/>.</summary>
    public void OnServer(Action<Transaction, Player> work) =>
        Server.Context.Store.Transact(db => work(db, db.Get<Player>(VZPlayerManager.Me.GUID)));

    /// <summary>Reads or changes this player's document of one job on the server.</summary>
    public void OnServer<T>(Action<T> work)
        where T : Document, new() => Server.Context.Store.Transact(db => work(db.GetOrAdd<T>(VZPlayerManager.Me.GUID)));

    /// <summary>Reloads the village from the server without syncing first.</summary>
    public void Restart()
    {
        QVGlobal.ResetGame(true);
        Until(() => Scenes.Current == SceneNames.Login);
        AwaitVillage();
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            if (_ownsRealm)
                Realm.Dispose();
            // The texts are statics of the process: the next test reads them in the language a new player has.
            L.SetLanguage(L.DefaultLanguage);
        }
    }
}
