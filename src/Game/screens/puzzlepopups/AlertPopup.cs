using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// A short message on the map with a title; both its buttons close it.
public sealed class AlertPopup : Popup
{
    public Text titleText = null!;
    public Text bodyText = null!;

    public void SetTitle(string title) => titleText.text = title;

    public void SetText(string text) => bodyText.text = text;

    public override void Confirm() => Close();
}
