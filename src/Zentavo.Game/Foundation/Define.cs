using System.Runtime.CompilerServices;

namespace Zentavo.Game;

/// <summary>The addresses and ids that tie a deployment to its outside world, from the settings file.</summary>
public static class Define
{
    /// <summary>Also the title of every reminder. It is the game's own name, and no deployment changes it.</summary>
    public const string GameTitle = "Zentavo";

    public static string ServerUrl => Setting();
    public static string SupportEmail => Setting();
    public static string CloudProjectId => Setting();
    public static string PushServiceAppId => Setting();
    public static string TermsOfService => Setting();
    public static string PrivacyPolicy => Setting();

    /// <summary>Scheme and host of the level server; empty for the stand-in that answers from the data folder.</summary>
    public static string LogServer => Setting().TrimEnd('/');

    public static string LEADER_BOARD_LEVEL => Setting();
    public static string AdNetworkAppId => Setting();
    public static string AdNetworkBannerKey => Setting();
    public static string AdNetworkNativeKey => Setting();
    public static string AdNetworkNativeBannerKey => Setting();
    public static string MediationSdkKey => Setting();
    public static string MediationBannerKey => Setting();
    public static string MediationIntLightKey => Setting();
    public static string MediationIntGameKey => Setting();
    public static string MediationRewardKey => Setting();
    public static string MoreGameUrl => Setting();
    public static string ReviewUrl => Setting();
    public static string DownLink => Setting();
    public static string SocialPageUrl => Setting();

    /// <summary>The same page as the social network's own app addresses it.</summary>
    public static string SocialAppUrl => Setting();

    /// <summary>With {0} for the year.</summary>
    public static string Copyright => Setting();

    static string Setting([CallerMemberName] string name = "") => Settings.Current.GetString($"Define.{name}");
}
