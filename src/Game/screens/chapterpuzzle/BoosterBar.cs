using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace Sweetfold.Game.UI;

/// The four in-game booster buttons; a level shows only the boosters it allows.
public sealed class BoosterBar : Component, IBoosterBar
{
    public BuyBoosterButton button1 = null!, button2 = null!, button3 = null!, button4 = null!;

    /// Takes the bar's four buttons from its builder, in the bar's order.
    public void Bind(IReadOnlyList<BuyBoosterButton> buttons) => (button1, button2, button3, button4) = (buttons[0], buttons[1], buttons[2], buttons[3]);

    public IEnumerable<BuyBoosterButton> Buttons => new[] { button1, button2, button3, button4 };

    public void SetData(Level level)
    {
        foreach (var button in Buttons)
        {
            bool offered = level.availableBoosters.TryGetValue(button.boosterType, out var on) && on;
            button.Node.SetActive(offered);
            if (offered) button.UpdateAmount(Prefs.GetInt(PrefsStringConst.num_boosters((int)button.boosterType)));
        }
    }
}
