/*
 * Slides a sign in from the left, holds it and slides it out to the right, then closes itself.
 * Build gives Notice no sound, because the clip plays m_playSound at its own moment.
 */
namespace Zentavo.Game;

/// <summary>Warns that five moves are left. Play goes on beneath it.</summary>
public sealed class Popup5Move : PopupCommon
{
    const string ClipName = "Move5";

    public AnimatorCallback m_animatorCallback = null!;
    public AudioClip? m_playSound = Sounds.FiveMoves;

    public static GameObject Build() => Notice<Popup5Move>(null, notice =>
    [
        Picture("panel_thin", 560, 140).At(0, 300).With(
                Picture("moves_dial", 170).At(-210, 0).With(Text("5", Styles.Bold(100, Tone.Pink), 110).At(0, 6)).Pulsing(0.08f, 0.5f),
                Term("UI_FiveMovesLeft", Styles.Bold(54, Tone.Pink), 360).At(66, 4))
            .Having(new Animator(new AnimationClip(ClipName, 1.6f, notice.WriteClip))).Having(notice.m_animatorCallback = new()),
    ]);

    public void PlaySound() => Fx.PlayFx(m_playSound);

    protected override void Start()
    {
        base.Start();
        // The end of the clip is what closes the popup, so ClipName here must be the name that
        // Build registered.
        m_animatorCallback.Play(ClipName, () => Close(isSound: false));
    }

    /// <summary>
    /// The sign arrives by 0.35 s and leaves from 1.3 to 1.6 s. That end matches the clip length
    /// given in Build; change both together.
    /// </summary>
    void WriteClip(GameObject sign, Sequence clip) => clip
        .Append(sign.At(-700, 300).MoveXTo(10, 0.35f).SetEase(Ease.OutBack))
        .InsertCallback(0.15f, PlaySound)
        .Insert(1.3f, sign.MoveXTo(700, 0.3f).SetEase(Ease.InBack));
}
