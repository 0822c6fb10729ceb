/*
 * FxManager instantiates Build for each sound it admits, sets the volume and calls Play, whose
 * routine then checks the source every frame until it is silent.
 */
namespace Zentavo.Game;

/// <summary>The voice of one sound effect. It removes itself when its clip has ended.</summary>
public sealed class FxSound : Component
{
    public required AudioSource m_audioSource;

    public static GameObject Build()
    {
        var voice = new GameObject(nameof(FxSound));
        voice.Add(new FxSound { m_audioSource = voice.Add<AudioSource>() });
        return voice;
    }

    public void Play(AudioClip clip)
    {
        m_audioSource.Clip = clip;
        m_audioSource.Play();
        StartRoutine(PlayFx(clip), nameof(PlayFx));
    }

    IEnumerable<WaitFor> PlayFx(AudioClip clip)
    {
        while (m_audioSource.IsPlaying)
            yield return WaitFor.NextFrame;

        // Frees a one-voice clip to be admitted again; a clip guarded by the other list is not in
        // this one.
        Fx.m_playingClip.Remove(clip);
        GameObject.DestroyImmediate();
    }
}
