using System.Collections;
using GlowStory.Platform;

namespace Sweetfold.Core;

/// Base of every puzzle popup: open and close events and a closing animation.
public class Popup : Component
{
    public const string CloseState = "Close";
    public const float CloseAnimationTime = 0.5f;

    public BaseScene? parentScene;
    public UnityEvent onOpen { get; } = new();
    public UnityEvent onClose { get; } = new();
    protected Animator? animator;
    bool closed;

    public bool IsClosed => closed;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start() => onOpen.Invoke();

    /// Closes the popup once; a second call (a double press, Esc during the closing animation)
    /// must not take the popup below off the stack as well.
    public void Close()
    {
        if (closed) return;
        closed = true;
        // A popup on its way out takes no more presses.
        if (GetComponent<CanvasGroup>() is { } group) group.blocksRaycasts = false;
        onClose.Invoke();
        parentScene?.ClosePopup();
        if (animator != null)
        {
            animator.Play(CloseState);
            StartCoroutine(DestroyPopup());
        }
        else Destroy(Node);
    }

    /// For a popup that closes by itself after a while (the goals, the award, the regenerating note).
    protected void CloseAfter(float seconds) => StartCoroutine(CloseLater(seconds));

    IEnumerator CloseLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Close();
    }

    protected virtual IEnumerator DestroyPopup()
    {
        yield return new WaitForSecondsRealtime(CloseAnimationTime);
        Destroy(Node);
    }

    /// What Enter does on this popup; most popups have nothing to confirm.
    public virtual void Confirm() { }

    /// What Esc does: the popup's own close or back button.
    public virtual void Back() => Close();
}
