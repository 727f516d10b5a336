using System.Collections;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// Sends the player home through the boot screen, after a short pause.
public sealed class backtohomescreen : Component
{
    public void backToMainMenu() => StartCoroutine(BackHome());

    IEnumerator BackHome()
    {
        yield return new WaitForSeconds(5f);
        SceneManager.LoadScene(SceneIndex.Loading);
    }
}
