using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// A short message on the map with a title; both its buttons close it.
public sealed class AlertPopup : Popup
{
    public Text titleText = null!;
    public Text bodyText = null!;

    public void SetTitle(Phrase title) => titleText.Say(title);

    public void SetText(Phrase text) => bodyText.Say(text);

    public override void Confirm() => Close();
}
