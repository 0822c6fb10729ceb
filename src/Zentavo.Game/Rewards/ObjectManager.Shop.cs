/*
 * Declares a purchase call that takes its sender, widgets and callback.
 */
namespace Zentavo.Game;

public sealed partial class ObjectManager
{
    public void BuyItem(GameObject sender, Label? textCoin, GameObject? noadsItem, AudioClip? audioGetCoin, Action<bool, bool>? callback) { } // PENDING
}
