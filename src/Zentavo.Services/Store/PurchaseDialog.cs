/*
 * Asks the player whether to buy a product and passes on a single yes or no. Both buttons and the
 * back key end in Answer, which takes the screen down first and reports in a later step.
 */
using static Zentavo.Engine.Ui;
using static Zentavo.Services.StandInLook;

namespace Zentavo.Services;

/// <summary>The store's question whether to buy a product.</summary>
sealed class PurchaseDialog(StoreProduct product, Action<bool> onAnswer) : Takeover
{
    protected override GameObject[] Build() =>
    [
        Sheet("Store_Title", 800,
            Picture("well", 520, 340).At(0, 110).With(
                Picture("fx_rays", 300).At(0, 55).Spinning(12),
                Picture(product.Picture, 190).At(0, 55),
                Term(product.Name, Heading(), 480).At(0, -70),
                Text(product.Price, Rimmed(40, 0x5A2A10) with { Color = Color.Hex(0xFFE468) }, 300).At(0, -125)),
            Term("Store_NoMoney", Caption(26), 520, 50).At(0, -100),
            MainButton("Store_Buy", () => Answer(true)).At(0, -190),
            SideButton("Store_Cancel", OnBackKey, 260).At(0, -302)),
        Notice("Store_Notice").At(0, -455),
    ];

    /// <summary>
    /// Leaving without buying still answers, because the store owes its caller a null sale.
    /// </summary>
    protected override void OnBackKey() => Answer(false);

    void Answer(bool isBought) => Leave(() => onAnswer(isBought));
}
