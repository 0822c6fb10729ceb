using System.Text.Json.Nodes;

namespace Zentavo.Game;

// Buying a product, whichever screen shows it, and granting what was bought.
public sealed partial class ObjectManager
{
    const float NoticeTimeout = 10;

    /// <summary>
    /// The store has the last word on what is kept: a membership can begin or end while the game is closed, and a product
    /// that the store has recorded is the player's also when the game ended before it had saved the grant.
    /// </summary>
    public static void SyncKeptProducts()
    {
        IStore store = OutsideServices.Current.Store;
        Prefs.InOneWrite(() =>
        {
            GameData.Instance.IsVIP = store.Owns(Product.Membership.Listing.Id);
            if (store.Owns(Product.NoAds.Listing.Id))
                GameData.Instance.IsAdsFree = true;
            Prefs.Save();
        });
    }

    /// <summary>Tells the team's chat of a sale, where a webhook is set. Its address holds a token, and must never be logged.</summary>
    public static void SendMessageJandi(string product)
    {
        if (Settings.Current.GetString("TeamChat.Webhook") is { Length: > 0 } webhook)
            QelWWW.Instance.POST(webhook, new JsonObject { ["body"] = $"Zentavo 구글 결제다! {product}" }, null, NoticeTimeout);
    }

    public void BuyItem(GameObject sender, Action<bool, bool>? callback = null) => BuyItem(sender, null, null, null, callback);

    /// <param name="sender">Carries the product's <see cref="ShopItem"/>.</param>
    /// <param name="textCoin">Shows the player's coins once a pack has been paid.</param>
    /// <param name="noadsItem">Hidden, with the sender, when the no-ads product is bought.</param>
    /// <param name="callback">Told once whether the purchase succeeded, and whether it bought the no-ads product.</param>
    public void BuyItem(GameObject sender, Label? textCoin, GameObject? noadsItem, AudioClip? audioGetCoin, Action<bool, bool>? callback)
    {
        if (sender.Find<ShopItem>() is not { } item)
            return;
        Fx.PlayClick();
        if (RefusesSale())
        {
            callback?.Invoke(false, false);
            return;
        }

        Indicator.Instance?.Show();
        GameData.Instance.protectedFocusAds = true;
        IStore store = OutsideServices.Current.Store;
        store.Purchase(item.m_productId, sale =>
        {
            // What was bought and what the seller does with a sale, such as emptying the gold pig, are saved together,
            // and the store keeps the sale to hand over again until they are.
            bool isSaved = Prefs.InOneWrite(() =>
            {
                GameData.Instance.protectedFocusAds = false;
                Indicator.Instance?.Hide();
                if (sale is not null)
                {
                    Grant(item, textCoin, noadsItem, audioGetCoin);
                    RecordGranted(sale);
                }

                callback?.Invoke(sale is not null, sale is not null && item.m_isNoAds);
            });
            if (sale is not null && isSaved)
                store.Consume(sale);
        });
    }

    /// <summary>A sale whose grant could not be kept is not made: with a real store, real money would move.</summary>
    static bool RefusesSale()
    {
        if (Prefs.CanSave())
            return false;
        PopupError.Show("Purchase_CannotSave", title: "Progress_Title");
        return true;
    }

    static void GrantPack(ShopItem pack, Action onPaid)
    {
        if (pack is { m_item1Count: > 0, m_item2Count: > 0, m_item3Count: > 0 })
        {
            PopupGetCoinItem.Give(pack.m_coinCount, pack.m_item1Count, pack.m_item2Count, pack.m_item3Count, onPaid);
            return;
        }

        State.s_item1Count += pack.m_item1Count;
        State.s_item2Count += pack.m_item2Count;
        State.s_item3Count += pack.m_item3Count;
        State.SaveUserData();
        if (pack.m_coinCount > 0)
            PopupGetFreeCoin.Give(pack.m_coinCount, onPaid);
    }

    void Grant(ShopItem item, Label? textCoin, GameObject? noadsItem, AudioClip? audioGetCoin)
    {
        if (item.m_isSubscription)
        {
            SyncKeptProducts();
            RemoveAdvertising();
        }
        else if (item.m_isNoAds)
        {
            GameData.Instance.IsAdsFree = true;
            item.GameObject.SetActive(false);
            noadsItem?.SetActive(false);
            RemoveAdvertising();
            ScrollViewAdapterLevel.Instance?.UpdateItems();
        }
        else
        {
            Fx.PlayFx(audioGetCoin);
            GrantPack(item, () => textCoin?.Text = $"{State.s_coinCount}");
        }

        SendMessageJandi(item.m_productId[(item.m_productId.LastIndexOf('.') + 1)..]);
    }

    void RemoveAdvertising()
    {
        m_buttonNoAds?.SetActive(false);

        // The offer that follows the shop can lie over a popup that would otherwise go on selling what has just been bought.
        foreach (PopupCommon popup in BackManager.m_activeList.OfType<PopupCommon>())
            popup.m_buttonNoAds?.SetActive(false);
        DestroyAds();
    }
}
