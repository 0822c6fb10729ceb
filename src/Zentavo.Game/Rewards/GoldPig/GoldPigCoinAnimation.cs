namespace Zentavo.Game;

/// <summary>The pig on a level's HUD, with the events of its clips.</summary>
public sealed partial class GoldPigCoinAnimation : AnimatorCallback
{
    public void PlayCoinEffect() => Fx.PlayFx(Fx.m_freeCoin);

    public void PlayOutCoinEffect() => Fx.PlayFx(Fx.m_outCoin);

    public void PlayCoinDummy() => Fx.PlayFx(Fx.m_coinDummy);

    public void SetGoldPigData() => ObjectManager.Instance?.SetGoldPigData();
}
