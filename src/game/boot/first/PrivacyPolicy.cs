namespace Vantor.Boot;

/// <summary>Asks for agreement to the privacy policy. The first scene shows it only for channels that add it.</summary>
public sealed class PrivacyPolicy : Panel
{
    public const string AgreedKey = "policyagreed";

    public QVInit qvInit = null!;

    public static void View() => MakerPages.OpenPolicy();

    public void Agree() => qvInit.OnPrivacyPolicyResult(this, true);

    public void Disagree() => qvInit.OnPrivacyPolicyResult(this, false);
}
