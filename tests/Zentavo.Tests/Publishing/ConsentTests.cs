/*
 * Follows the consent popups over several starts of one game and checks what the ad service is
 * told. Start restarts the game, installs new services and asks for any consent that is due, so
 * whatever holds afterwards came from saved data.
 */
namespace Zentavo.Tests;

public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// Kept on disk, because the answers must outlive the restarts.
    /// </summary>
    readonly HeadlessGame m_game = new(onDisk: true);
    ScriptedServices m_services = null!;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AKoreanDeviceInEuropeIsAskedForBothAgreementsAndLaterForItsConsent()
    {
        (m_game.Device.Language, m_game.Device.Country) = ("ko", "DE");
        Start();
        m_game.Tap("Consent_TermsAgree");
        Assert.True(m_game.Popups.m_popupStipulation.IsOpen);
        m_game.Tap("Consent_PrivacyAgree");
        Assert.False(m_game.Popups.m_popupStipulation.IsOpen || m_game.Popups.m_popupStipulationEU.IsOpen);

        // The European consent waits for the second start, when the two agreements are already
        // given.
        Start();
        Assert.False(m_game.Popups.m_popupStipulation.IsOpen);
        Assert.True(m_game.Popups.m_popupStipulationEU.IsOpen);
    }

    [Fact]
    public void TheAdServiceHearsTheRealAnswerAndAWithdrawalLasts()
    {
        m_game.Device.Country = "FR";
        Start();
        Assert.False(m_services.Ads.HasUserConsent);
        // The button cannot be tapped until the consent has been accepted.
        Assert.Throws<DrivingException>(() => m_game.Tap("Consent_Ok"));
        m_game.Tap("Accept");
        m_game.Tap("Consent_Ok");
        Assert.True(m_services.Ads.HasUserConsent);

        Start();
        Assert.False(m_game.Popups.m_popupStipulationEU.IsOpen);
        Assert.True(m_services.Ads.HasUserConsent);
        QelAutoLoader withdrawal = m_game.Popups.m_popupWithdrawConsent;
        withdrawal.Open<WithdrawConsentPopup>().SetButtons(withdrawal.Close);
        m_game.Wait(0.5f);
        m_game.Tap("Consent_Yes");
        Assert.False(withdrawal.IsOpen || m_services.Ads.HasUserConsent);

        // After a withdrawal the question counts as unanswered and is put again.
        Start();
        Assert.True(m_game.Popups.m_popupStipulationEU.IsOpen);
    }

    void Start()
    {
        m_game.Restart();
        m_services = ScriptedServices.Install();
        m_game.LaunchOnMap();
        AdsManager.Instance.Touch();
        m_game.Popups.ShowConsentIfDue();
        m_game.Wait(0.5f);
    }
}
