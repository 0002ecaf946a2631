/*
 * Takes over once the start-up tasks have all succeeded, when FinishTask calls SetModeUpgrade.
 * That compares the client's version with the server's answer and either goes on to the start
 * scene or shows the choices open to this device. Choosing the upgrade runs Download as a routine,
 * which ends in a saved package, an error or the same choices again.
 */
using System.Collections;

namespace Vantor.Boot;

// What an outdated client is offered.
public sealed partial class QVInit
{
    // The device's update flags.
    public const int CanUseMarket = 1;
    /// <summary>
    /// A bit of its own, so that a device with both abilities reports 3.
    /// </summary>
    public const int CanDownload = 2;

    public static void OnSkip() => Scenes.Load(SceneNames.Start);

    public static void OnMarket() => Utility.ViewOnMarket();

    public static void OnTip() => MakerPages.OpenFiling();

    public void OnSite() => Browser.Open(_vcResult?.dlUrl);

    public void OnDownload()
    {
        if (DownloadPackageHandler.Start(_vcResult!.dlUrl) is { } download)
            StartRoutine(Download(download));
        else
            SetModeError(L.VC_DOWNLOAD_FAIL, offline: false);
    }

    private void SetModeUpgrade()
    {
        // _state is 0xF0 here; setting bit 3 makes it 0xF8, and Reopen lets the check run again
        // only when it finds that bit.
        if (_vcResult is not { } answer)
        {
            // Retry must ask the server again, not read the same broken answer.
            _state |= 1 << (int)Task.VersionCheck;
            SetModeError(L.WM_SSOERROR, offline: false);
            return;
        }
        if (Config.IntVersion >= answer.Latest)
        {
            SetModeCheckingVersion();
            Scenes.Load(SceneNames.Start);
            return;
        }

        int device = Utility.GetUpgradeFlags();
        var choices = new List<Choice>();
        // With Minimum 10 and Latest 15, a client at 12 may continue and one at 9 may not; one at
        // 15 has already left above.
        if (Config.IntVersion >= answer.Minimum)
            choices.Add(new("Continue", L.VC_CONTINUE, Tint.Orange, OnSkip));
        if (Utility.HasFlag(device, CanUseMarket))
            choices.Add(new("Market", L.VC_MARKET, Tint.Green, OnMarket));
        bool download = answer.Downloadable && Utility.HasFlag(device, CanDownload);
        choices.Add(
            download
                ? new("Upgrade", L.VC_UPGRADE, Tint.Green, OnDownload)
                : new("Website", L.VC_WEBSITE, Tint.Green, OnSite)
        );
        Show(answer.Notes == "" ? L.VC_MSG_NEW_VERSION : $"{L.VC_MSG_NEW_VERSION}\n\n{answer.Notes}", choices);
    }

    private IEnumerator Download(DownloadPackageHandler download)
    {
        Show(L.VC_UPGRADING, []);
        _progress.Object.SetActive(true);
        while (!download.IsDone)
        {
            _progress.Value = download.Progress;
            _label.Text = $"{L.VC_UPGRADING}{_progress.Value * 100:#}%";
            yield return null;
        }

        // Finish has deleted a broken package, so the player is back at the choices and can start
        // over.
        if (!download.Finish())
            SetModeUpgrade();
        else if (!File.Exists(download.Path))
            SetModeError(L.VC_DOWNLOAD_FAIL, offline: false);
        else
            // Nothing vouches for the package, so it is the player who decides whether to run it.
            Show(string.Format(L.VC_PACKAGE_SAVED, download.Path), [new("Quit", L.VC_QUIT, Tint.Green, Runtime.Quit)]);
    }
}
