using static Zentavo.Game.QelAutoLoader;

namespace Zentavo.Game;

public sealed partial class PopupController
{
    // The level
    public QelAutoLoader m_popupMissionGoal = null!;
    public QelAutoLoader m_popupGet3Move = null!;
    public QelAutoLoader m_popupTutorial = null!;
    public QelAutoLoader m_popupSuffling = null!;
    public QelAutoLoader m_popup5Move = null!;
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
    public QelAutoLoader m_popupSettingInGame = null!;
    public QelAutoLoader m_popupReview = null!;
    public QelAutoLoader m_popupExit = null!;
    public QelAutoLoader m_popupError = null!;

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
        return CanvasRoot(nameof(PopupController), Layers.Popups, controller.BuildSlots()).Having(controller);
    }

    // PENDING: remove when every slot has its popup
    static GameObject Pending() => Pending<PopupCommon>();

    static GameObject Pending<T>() where T : PopupCommon, new() => Overlay<T>(popup => [Group().OnClick(popup.Close).As(out popup.m_button)]);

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

        // Shops and rewards
        Slot(out m_popupShop, Pending),
        Slot(out m_popupShopHammer, Pending),
        Slot(out m_popupShopLine, Pending),
        Slot(out m_popupShopStar, Pending),
        Slot(out m_popupBundle, Pending),
        Slot(out m_popupNoAds, Pending),
        Slot(out m_popupGetFreeCoin, () => Overlay<PopupGetFreeCoin>(_ => [])), // PENDING
        Slot(out m_popupGetCoinItem, Pending),
        Slot(out m_popupGoldPig, Pending),
        Slot(out m_popupGoldPigTutorial, Pending),
        Slot(out m_popupStarGiftBox, Pending),
        Slot(out m_popupNotEnoughStar, Pending),
        Slot(out m_popupMembershipStart, Pending<PopupMembership>),
        Slot(out m_popupMembership, Pending<PopupMembership>),
        Slot(out m_popupMembershipReward, Pending<PopupMembershipReward>),
        Slot(out m_popupBonus, Pending),
        Slot(out m_popupAdvancedReservation, Pending<PopupAdvancedReservation>),
        Slot(out m_popupFree5Coins, Pending),
        Slot(out m_popupFree3Items, Pending),

        // Consent and promotion
        Slot(out m_popupStipulation, StipulationPopup.Build),
        Slot(out m_popupStipulationEU, StipulationPopupEU.Build),
        Slot(out m_popupWithdrawConsent, WithdrawConsentPopup.Build),
        Slot(out m_popupKelvaneGame, PopupKelvane.Build),
        Slot(out m_popupSupporters, SupporterPanel.Build),
    ];
}
