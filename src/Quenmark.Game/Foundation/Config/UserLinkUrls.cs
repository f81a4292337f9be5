namespace Quenmark.Game;

/// <summary>The legal and account pages that the settings panel opens.</summary>
public sealed class UserLinkUrls
{
    [Designer] public string UserAgreement = "";
    [Designer] public string PrivacyPolicy = "";
    [Designer] public string PrivacyAbstract = "";
    [Designer] public string ThirdPartySharing = "";
    [Designer] public string CollectedPersonalInfo = "";
    [Designer] public string AccountDeletion = "";
}
