/*
 * Builds the canvas that holds the game's popups, one slot for each popup that can be opened, and
 * keeps each slot in a field by which other code reaches it. Build creates the controller, and
 * BuildSlots fills the fields and returns the slot objects that become the canvas's children. A
 * slot is given a builder method, not a finished popup, so nothing is built in this code beyond
 * the slots themselves. A popup based on PopupCommon closes by deactivating its parent, the slot,
 * so the slot has to stay its direct parent.
 */
using static Zentavo.Game.QelAutoLoader;

namespace Zentavo.Game;

public sealed partial class PopupController
{
    // The level
    public QelAutoLoader m_popupMissionGoal = null!;
    /// <summary>
    /// The null! initialisers only quiet the compiler: a field is null until its line in BuildSlots
    /// has run, and a new field without such a line stays null with no warning.
    /// </summary>
    public QelAutoLoader m_popupGet3Move = null!;
    public QelAutoLoader m_popupTutorial = null!;
    public QelAutoLoader m_popupSuffling = null!;
    public QelAutoLoader m_popup5Move = null!;
    /// <summary>
    /// The three item slots share the class PopupItem and differ in the builder they are given.
    /// </summary>
    public QelAutoLoader m_popupItemHammer = null!;
    public QelAutoLoader m_popupItemLine = null!;
    public QelAutoLoader m_popupItemStar = null!;
    public QelAutoLoader m_popupBonusTime = null!;
    public QelAutoLoader m_popupComplete = null!;
    public QelAutoLoader m_popupContinue = null!;
    public QelAutoLoader m_popupFailed = null!;

    // The shell
    public QelAutoLoader m_popupMainImage = null!;
    public QelAutoLoader m_popupSetting = null!;
    /// <summary>
    /// Made by PopupSetting as well, through a builder of its own, so a change to that class can
    /// reach both settings slots.
    /// </summary>
    public QelAutoLoader m_popupSettingInGame = null!;
    public QelAutoLoader m_popupReview = null!;
    public QelAutoLoader m_popupExit = null!;
    public QelAutoLoader m_popupError = null!;
    public QelAutoLoader m_popupGoodNews = null!;

    // Shops and rewards
    public QelAutoLoader m_popupShop = null!;
    public QelAutoLoader m_popupShopHammer = null!;
    public QelAutoLoader m_popupShopLine = null!;
    public QelAutoLoader m_popupShopStar = null!;
    public QelAutoLoader m_popupBundle = null!;
    public QelAutoLoader m_popupNoAds = null!;
    public QelAutoLoader m_popupGetFreeCoin = null!;
    public QelAutoLoader m_popupGetCoinItem = null!;
    public QelAutoLoader m_popupGoldPig = null!;
    public QelAutoLoader m_popupGoldPigTutorial = null!;
    public QelAutoLoader m_popupStarGiftBox = null!;
    public QelAutoLoader m_popupNotEnoughStar = null!;
    /// <summary>
    /// Takes the same builder as m_popupMembership: a change to PopupMembership.Build shows in
    /// both, yet each slot is opened and shut on its own.
    /// </summary>
    public QelAutoLoader m_popupMembershipStart = null!;
    public QelAutoLoader m_popupMembership = null!;
    public QelAutoLoader m_popupMembershipReward = null!;
    public QelAutoLoader m_popupBonus = null!;
    public QelAutoLoader m_popupAdvancedReservation = null!;
    public QelAutoLoader m_popupFree5Coins = null!;
    public QelAutoLoader m_popupFree3Items = null!;

    // Consent and promotion
    public QelAutoLoader m_popupStipulation = null!;
    public QelAutoLoader m_popupStipulationEU = null!;
    public QelAutoLoader m_popupWithdrawConsent = null!;
    public QelAutoLoader m_popupKelvaneGame = null!;
    public QelAutoLoader m_popupSupporters = null!;

    public static GameObject Build()
    {
        var controller = new PopupController();
        // BuildSlots is evaluated as an argument, before the root exists and before Having
        // attaches the controller, so the slot fields are set by the time the controller joins its
        // object.
        return CanvasRoot(nameof(PopupController), Layers.Popups, controller.BuildSlots()).Having(controller);
    }

    /// <summary>
    /// An instance method, because each out argument writes straight into a field of this
    /// controller. Adding a popup takes a field above and a line here. Naming one field in two
    /// lines compiles, but the later slot replaces the earlier, which stays in the canvas with no
    /// field leading to it. The array's order is the order in which the root receives the slots.
    /// </summary>
    GameObject[] BuildSlots() =>
    [
        // The level
        Slot(out m_popupMissionGoal, PopupMissionGoal.Build),
        Slot(out m_popupGet3Move, PopupGet3Move.Build),
        Slot(out m_popupTutorial, PopupTutorial.Build),
        Slot(out m_popupSuffling, PopupShuffling.Build),
        Slot(out m_popup5Move, Popup5Move.Build),
        Slot(out m_popupItemHammer, PopupItem.BuildHammer),
        Slot(out m_popupItemLine, PopupItem.BuildLine),
        Slot(out m_popupItemStar, PopupItem.BuildStar),
        Slot(out m_popupBonusTime, PopupBonusTime.Build),
        Slot(out m_popupComplete, PopupComplete.Build),
        Slot(out m_popupContinue, PopupContinue.Build),
        Slot(out m_popupFailed, PopupFailed.Build),

        // The shell
        Slot(out m_popupMainImage, PopupMain.Build),
        Slot(out m_popupSetting, PopupSetting.Build),
        Slot(out m_popupSettingInGame, PopupSetting.BuildInGame),
        Slot(out m_popupReview, PopupReview.Build),
        Slot(out m_popupExit, PopupExit.Build),
        Slot(out m_popupError, PopupError.Build),
        Slot(out m_popupGoodNews, PopupGoodNews.Build),

        // Shops and rewards
        Slot(out m_popupShop, PopupShop.Build),
        Slot(out m_popupShopHammer, PopupItemShop.BuildHammer),
        Slot(out m_popupShopLine, PopupItemShop.BuildLine),
        Slot(out m_popupShopStar, PopupItemShop.BuildStar),
        Slot(out m_popupBundle, PopupBundle.Build),
        Slot(out m_popupNoAds, PopupNoAds.Build),
        Slot(out m_popupGetFreeCoin, PopupGetFreeCoin.Build),
        Slot(out m_popupGetCoinItem, PopupGetCoinItem.Build),
        Slot(out m_popupGoldPig, PopupGoldPig.Build),
        Slot(out m_popupGoldPigTutorial, PopupGoldPig.BuildTutorial),
        Slot(out m_popupStarGiftBox, PopupStarGiftBox.Build),
        Slot(out m_popupNotEnoughStar, PopupNotEnoughStar.Build),
        Slot(out m_popupMembershipStart, PopupMembership.Build),
        Slot(out m_popupMembership, PopupMembership.Build),
        Slot(out m_popupMembershipReward, PopupMembershipReward.Build),
        Slot(out m_popupBonus, PopupBonus.Build),
        Slot(out m_popupAdvancedReservation, PopupAdvancedReservation.Build),
        Slot(out m_popupFree5Coins, PopupFree5Coins.Build),
        Slot(out m_popupFree3Items, PopupFree3Items.Build),

        // Consent and promotion
        Slot(out m_popupStipulation, StipulationPopup.Build),
        Slot(out m_popupStipulationEU, StipulationPopupEU.Build),
        Slot(out m_popupWithdrawConsent, WithdrawConsentPopup.Build),
        Slot(out m_popupKelvaneGame, PopupKelvane.Build),
        Slot(out m_popupSupporters, SupporterPanel.Build),
    ];
}
