namespace Zentavo.Game;

// PENDING: the whole file
public sealed partial class ObjectManager
{
    public void SetGoldPigData() { }

    public void InitFreeGoldPigCoin() { }

    public void ShowFreeGoldPigCoin() { }
}
