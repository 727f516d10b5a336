using System.Collections;
using GlowStory.Platform;

namespace Sweetfold.Core;

/// A puzzle screen's controller: it opens popups from their templates over a darkening panel and
/// keeps both on stacks, topmost last.
public class BaseScene : Component
{
    /// How dark a popup's panel gets; the fade stops just short of it.
    public const float PanelOpacity = 0.859375f;
    public const float PanelFadeTime = 0.2f;

    public Node canvas = null!;
    public readonly Stack<Node> currentPopups = new();
    public readonly Stack<Node> currentPanels = new();

    public bool HasOpenPopup => currentPopups.Count > 0;

    /// Opens the popup at a template path such as "Popups/WinPopup". Every popup darkens the
    /// screen under it, whatever the flag says. `onMissing` hears of a path with no template.
    public void OpenPopup<T>(string popupName, Action<T>? onOpened = null, bool darkenBackground = true, Action? onMissing = null) where T : Popup =>
        StartCoroutine(OpenPopupAsync(popupName, onOpened, onMissing));

    IEnumerator OpenPopupAsync<T>(string popupName, Action<T>? onOpened, Action? onMissing) where T : Popup
    {
        // The template loads in the background; it is ready the frame after.
        yield return null;
        var popup = Resources.Instantiate(popupName);
        if (popup == null)
        {
            onMissing?.Invoke();
            yield break;
        }

        var panel = Node.Ui("Panel", canvas);
        panel.Rect!.Stretch();
        var image = panel.AddComponent<Image>();
        image.color = Color.black.WithAlpha(0);
        currentPanels.Push(panel);
        FadeIn(image, PanelFadeTime);

        popup.SetParent(canvas);
        var component = popup.GetComponent<T>();
        if (component != null)
        {
            component.parentScene = this;
            onOpened?.Invoke(component);
        }
        currentPopups.Push(popup);
    }

    public void CloseCurrentPopup()
    {
        if (currentPopups.TryPeek(out var top)) top.GetComponent<Popup>()?.Close();
    }

    /// Bookkeeping of a closing popup: its stack entry and its panel go at once.
    public void ClosePopup()
    {
        if (!currentPopups.TryPop(out _)) return;
        if (!currentPanels.TryPop(out var panel)) return;
        if (panel.GetComponent<Image>() is { } image) FadeOut(image, PanelFadeTime, () => Destroy(panel));
        else Destroy(panel);
    }

    public void FadeIn(Image image, float time) => StartCoroutine(FadeTo(image, time, PanelOpacity, null));

    public void FadeOut(Image image, float time, Action? onComplete) => StartCoroutine(FadeTo(image, time, 0, onComplete));

    // The fade ends without a final step, so it settles a frame short of its target; only the
    // fade out reports its end. It runs on real time, so panels still fade while play is paused.
    static IEnumerator FadeTo(Image image, float time, float target, Action? onComplete)
    {
        float start = image.color.a;
        for (float t = 0; t < 1; t += Time.unscaledDeltaTime / time)
        {
            image.color = image.color.WithAlpha(start + (target - start) * t);
            yield return null;
        }
        onComplete?.Invoke();
    }
}
