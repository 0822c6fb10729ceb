/*
 * Stops the music, plays one banner clip, and tells the caller when the clip has ended. Opening
 * the popup does not start the clip: ShowBonusTime has to be called, and it also does the closing.
 */
namespace Zentavo.Game;

/// <summary>The fanfare between the last goal and the bonus phase.</summary>
public sealed class PopupBonusTime : PopupCommon
{
    public string m_animationName = "BonusTime";
    public AnimatorCallback m_animatorCallback = null!;

    public static GameObject Build() => Notice<PopupBonusTime>(Sounds.BonusTime, banner =>
    [
        Veil(Color.Clear),
        Fanfare("UI_BonusTime").Having(new Animator(new AnimationClip(banner.m_animationName, 1.6f, WriteClip)))
            .Having(banner.m_animatorCallback = new()),
        Confetti().At(0, 60),
    ]);

    public void ShowBonusTime(Action done)
    {
        BgmManager.Instance.StopBgm();
        m_animatorCallback.Play(m_animationName, () =>
        {
            // The caller's next step starts before the banner is told to close.
            done();
            Close(isSound: false);
        });
    }

    /// <summary>
    /// Grows in until 0.4 s, then swells from 1.3 s and fades from 1.4 s. Both end at 1.6 s, the
    /// clip length given in Build.
    /// </summary>
    static void WriteClip(GameObject fanfare, Sequence clip) => clip
        .Append(fanfare.Scaled(0).ScaleTo(1, 0.4f).SetEase(Ease.OutBack))
        .Insert(1.3f, fanfare.ScaleTo(1.5f, 0.3f).SetEase(Ease.InBack))
        .Insert(1.4f, fanfare.FadeTo(0, 0.2f));
}
