/*
 * Builds the membership offer, starts its purchase and reports the outcome to whoever set a
 * callback. The close button and a successful purchase both end in OnClose, which differs only in
 * the flag that it passes on. Without a callback, a purchase leads on to the reward popup.
 */
namespace Zentavo.Game;

/// <summary>Offers the membership. Closing it, bought or not, holds the next unasked offer back for a day.</summary>
public sealed class PopupMembership : PopupCommon
{
    public Label m_textPolicy = null!;

    /// <summary>Told whether the membership was bought.</summary>
    public Action<bool>? m_closeCallback;

    public static GameObject Build() => Popup<PopupMembership>(popup =>
    {
        popup.m_audioClip = Sounds.PopupOffer;
        return
        [
            Spotlit(Picture("crown", 220).Swinging(4).DroppingIn(140), 520).At(0, 500),
            Panel(Product.Membership.Term, 610, 930, Tone.Purple).At(0, -90).With(
                Term("Member_EveryDay", Styles.Bold(36, Tone.Purple), 440).At(0, 350),
                Contents(PopupMembershipReward.m_coinCount, PopupMembershipReward.m_itemCount).At(0, 238),
                Point("no_ads", "Member_NoAds", 500, 84).At(0, 100).PoppingIn(0.6f),
                Term("Member_PerMonth", Styles.Caption(26), 440).At(0, 22),
                MainBuyButton(Product.Membership, popup.BuyItem).At(0, -68),
                Term("UI_SubscriptionDesc", Styles.Body(21) with { Color = Palette.Caption }, 500, 170)
                    .At(0, -230).As(out popup.m_textPolicy),
                Row(14,
                    Buttons.Pill("Member_Terms", popup.OnClickTermsOfService, Tone.Teal, 240, 54),
                    Buttons.Pill("Member_Privacy", popup.OnClickPrivacyPolicy, Tone.Teal, 240, 54)).MatchingTextSizes().At(0, -372),
                Buttons.Close(() => popup.OnClose(isBought: false), out popup.m_button)),
        ];
    });

    /// <summary>
    /// Replaces the callback set before; null removes it, and a purchase then opens the reward
    /// popup itself.
    /// </summary>
    public void SetCloseCallback(Action<bool>? callback) => m_closeCallback = callback;

    /// <summary>
    /// A failed purchase leaves the popup open, so the player can try again or close it.
    /// </summary>
    public void BuyItem(GameObject sender) => Shell.BuyItem(sender, (success, _) =>
    {
        if (!success)
            return;
        OnClose(isBought: true);
        // The reward opens only after this popup has been told to close. With a callback set, what
        // follows a purchase is left to that callback.
        if (m_closeCallback is null)
            Popups.m_popupMembershipReward.Open();
    });

    public void OnClose(bool isBought)
    {
        // Stored before the callback runs, so the callback already finds the new time in place.
        GameData.Instance.MemberShipTime = StoredTime.FromNow(StoredTime.SecondsPerDay);
        m_closeCallback?.Invoke(isBought);
        Close(isSound: false);
    }

    public void OnClickPrivacyPolicy() => Runtime.Host.Device.Open(Define.PrivacyPolicy);

    public void OnClickTermsOfService() => Runtime.Host.Device.Open(Define.TermsOfService);
}
