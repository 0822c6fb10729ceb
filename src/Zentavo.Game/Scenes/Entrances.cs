namespace Zentavo.Game;

/// <summary>The ways in which a part of a popup or a screen comes in, each time it appears.</summary>
public static class Entrances
{
    const float OpenSeconds = 0.3f;
    const float PopSeconds = 0.35f;

    static readonly AnimationClip s_springOpen = new("Open", OpenSeconds, (content, clip) => clip
        .Append(content.Scaled(0.7f).ScaleTo(1.06f, OpenSeconds * 0.6f))
        .Join(content.Faded(0).FadeTo(1, OpenSeconds * 0.4f))
        .Append(content.ScaleTo(1, OpenSeconds * 0.4f).SetEase(Ease.InOutSine)));

    static readonly AnimationClip s_fadeIn =
        new("Open", OpenSeconds / 2, (veil, clip) => clip.Append(veil.Faded(0).FadeTo(1, OpenSeconds / 2)));

    static readonly AnimationClip s_stamp =
        new("Stamp", 0.3f, (mark, clip) => clip.Append(mark.Scaled(2).ScaleTo(1, 0.3f).SetEase(Ease.OutBack)));

    /// <summary>Plays a clip whenever the object appears, also while the game's time stands still.</summary>
    public static GameObject Playing(this GameObject node, AnimationClip clip) =>
        node.Having(new Animator(clip) { PlayOnEnable = clip.Name, UsesRealTime = true });

    public static GameObject SpringingOpen(this GameObject node) => node.Playing(s_springOpen);

    public static GameObject FadingIn(this GameObject node) => node.Playing(s_fadeIn);

    /// <summary>Comes down on its place like a rubber stamp.</summary>
    public static GameObject Stamping(this GameObject node) => node.Playing(s_stamp);

    /// <summary>Springs up from nothing, some time after it appears.</summary>
    public static GameObject PoppingIn(this GameObject node, float delay) => node.Playing(new AnimationClip("PopIn", delay + PopSeconds,
        (target, clip) => clip.Insert(delay, target.Scaled(0).ScaleTo(1, PopSeconds).SetEase(Ease.OutBack))));

    /// <summary>Falls into its place and bounces there.</summary>
    public static GameObject DroppingIn(this GameObject node, float height, float delay = 0.15f) => Group(node.Playing(
        new AnimationClip("DropIn", delay + 0.7f, (target, clip) => clip
            .Insert(delay, target.Faded(0).FadeTo(1, 0.15f))
            .Insert(delay, target.At(0, height).MoveYTo(0, 0.7f).SetEase(Ease.OutBounce)))));
}
