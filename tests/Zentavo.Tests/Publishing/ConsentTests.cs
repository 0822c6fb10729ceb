using Zentavo.Tools;

namespace Zentavo.Tests;

public sealed class ConsentTests : IDisposable
{
    readonly HeadlessGame game = new(onDisk: true);
    ScriptedServices services = null!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AKoreanDeviceInEuropeIsAskedForBothAgreementsAndLaterForItsConsent()
    {
        (game.Device.Language, game.Device.Country) = ("ko", "DE");
        Start();
        game.Tap("Consent_TermsAgree");
        Assert.True(game.Popups.m_popupStipulation.IsOpen);
        game.Tap("Consent_PrivacyAgree");
        Assert.False(game.Popups.m_popupStipulation.IsOpen || game.Popups.m_popupStipulationEU.IsOpen);

        Start();
        Assert.False(game.Popups.m_popupStipulation.IsOpen);
        Assert.True(game.Popups.m_popupStipulationEU.IsOpen);
    }

    [Fact]
    public void TheAdServiceHearsTheRealAnswerAndAWithdrawalLasts()
    {
        game.Device.Country = "FR";
        Start();
        Assert.False(services.Ads.HasUserConsent);
        Assert.Throws<DrivingException>(() => game.Tap("Consent_Ok"));
        game.Tap("Accept");
        game.Tap("Consent_Ok");
        Assert.True(services.Ads.HasUserConsent);

        Start();
        Assert.False(game.Popups.m_popupStipulationEU.IsOpen);
        Assert.True(services.Ads.HasUserConsent);
        QelAutoLoader withdrawal = game.Popups.m_popupWithdrawConsent;
        withdrawal.Open<WithdrawConsentPopup>().SetButtons(withdrawal.Close);
        game.Wait(0.5f);
        game.Tap("Consent_Yes");
        Assert.False(withdrawal.IsOpen || services.Ads.HasUserConsent);

        Start();
        Assert.True(game.Popups.m_popupStipulationEU.IsOpen);
    }

    void Start()
    {
        game.Restart();
        services = ScriptedServices.Install();
        game.LaunchOnMap();
        AdsManager.Instance.Touch();
        game.Popups.ShowConsentIfDue();
        game.Wait(0.5f);
    }
}
