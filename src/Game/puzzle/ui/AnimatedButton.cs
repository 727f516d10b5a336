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

    public void OnPointerClick(PointerEventData e) => Press();

    /// A click by the pointer or by the key that stands for this button.
    public void Press()
    {
        if (!IsInteractable() || blockInput) return;
        blockInput = true;
        if (Node.ActiveInHierarchy) StartCoroutine(ClickAfterDelay());
        // Cleared on real time even when the button is hidden meanwhile, so it never stays dead.
        World.Current.Routines.Start(this, Unblock(), survivesDeactivation: true);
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
