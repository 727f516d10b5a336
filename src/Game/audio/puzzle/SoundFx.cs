using GlowStory.Platform;

namespace Sweetfold.Core;

/// A pooled one-shot player: plays one clip at the effects volume, then goes back to its pool.
public sealed class SoundFx : Component
{
    public AudioSource audioSource = null!;
    internal NodePool? pool;
    Routine? recycle;

    public void Play(AudioClip? clip, bool loop = false)
    {
        if (clip == null) return;
        audioSource.clip = clip;
        audioSource.loop = loop;
        if (dataController.instance != null) audioSource.volume = dataController.instance.getSfxValue();
        audioSource.Play();
        // A looped clip is recycled after one length as well.
        StopCoroutine(recycle);
        recycle = StartCoroutine(DisableAfter(clip.length + 0.1f));
    }

    System.Collections.IEnumerator DisableAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        DisableSoundFx();
    }

    public void DisableSoundFx()
    {
        if (pool != null) pool.Return(Node);
        else Node.SetActive(false);
    }
}
