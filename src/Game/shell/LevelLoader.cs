/*
 * Changes scene in a coroutine: LoadNextLevel starts LoadLevel, which announces the scene index,
 * triggers the transition and loads that scene after transitionTime.
 */
using System.Collections;
using GlowStory.Platform;

/// Plays the full-screen transition and then loads a scene; bound to buttons in scene data.
public sealed class LevelLoader : Component
{
    public static LevelLoader? instance { get => Instances.Get<LevelLoader>(); set => Instances.Set(value); }
    public Animator? transition;
    public float transitionTime = 2f;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void LoadNextLevel(int index) => StartCoroutine(LoadLevel(index));

    IEnumerator LoadLevel(int index)
    {
        SceneManager.AnnounceScene(index);
        transition?.SetTrigger("Out");
        // The wait follows transitionTime, not the animation's real length, and runs even when
        // transition is null.
        yield return new WaitForSeconds(transitionTime);
        SceneManager.LoadScene(index);
    }
}
