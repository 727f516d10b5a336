using System.Collections;
using GlowStory.Platform;

namespace Sweetfold.Core;

/// The colour fade between puzzle scenes: fade out, change scene, fade in. Its canvas lives
/// through the scene change and goes once the new scene shows.
public sealed class Transition : Component
{
    public const string CanvasName = "TransitionCanvas";
    public const int SortingOrder = 1000;

    public Node canvasObject = null!;
    public Node? m_overlay;

    public static void LoadLevel(string level, float duration, Color fadeColor)
    {
        SceneManager.AnnounceScene(level);
        var transition = new Node("Transition").AddComponent<Transition>();
        transition.StartCoroutine(transition.Fade(level, duration, fadeColor));
    }

    protected override void Awake()
    {
        canvasObject = Canvas.Create(CanvasName, SortingOrder);
        canvasObject.DontDestroyOnLoad();
        Node.SetParent(canvasObject);
    }

    IEnumerator Fade(string level, float duration, Color color)
    {
        m_overlay = Node.Ui("Overlay", canvasObject);
        m_overlay.Rect!.Stretch();
        m_overlay.SetSiblingIndex(0);
        var image = m_overlay.AddComponent<Image>();
        image.color = color.WithAlpha(0);
        float half = duration * 0.5f;

        // Real time: a scene left while the game is paused still fades.
        for (float t = 0; t < half; t += Time.unscaledDeltaTime)
        {
            image.color = color.WithAlpha(Math.Clamp(t / half, 0, 1));
            yield return null;
        }
        image.color = color.WithAlpha(1);
        yield return null;
        SceneManager.LoadScene(level);

        for (float t = 0; t < half; t += Time.unscaledDeltaTime)
        {
            image.color = color.WithAlpha(1 - Math.Clamp(t / half, 0, 1));
            yield return null;
        }
        image.color = color.WithAlpha(0);
        yield return null;
        Destroy(canvasObject);
    }
}
