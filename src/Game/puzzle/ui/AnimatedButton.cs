using System.Collections;
using GlowStory.Platform;

namespace Sweetfold.Core;

/// A puzzle button: the click lands a moment after the press, so its press animation shows,
/// and presses within half a second of a click are ignored.
public sealed class AnimatedButton : Selectable, IPointerClickHandler
{
    public const float ClickDelay = 0.1f;
    public const float BlockTime = 0.5f;

    public UnityEvent onClick { get; } = new();
    public Animator? animator;
    public bool blockInput;

    protected override void Start() => animator = GetComponent<Animator>();

    // A button hidden within its half second is fresh when it shows again.
    protected override void OnEnable() => blockInput = false;

    public void OnPointerClick(PointerEventData e) => Press();

    /// A click by the pointer or by the key that stands for this button.
    public void Press()
    {
        if (!IsInteractable() || blockInput) return;
        blockInput = true;
        if (Node.ActiveInHierarchy) StartCoroutine(ClickAfterDelay());
        StartCoroutine(Unblock());
    }

    // Real time, so the buttons of a paused game still answer.
    IEnumerator ClickAfterDelay()
    {
        yield return new WaitForSecondsRealtime(ClickDelay);
        onClick.Invoke();
    }

    IEnumerator Unblock()
    {
        yield return new WaitForSecondsRealtime(BlockTime);
        blockInput = false;
    }
}
