using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

/// The first time a board element turns up (chocolate, syrup, cherries and the rest), one card
/// says what it does, with Next. Play stands still while a card is up; each element is told
/// once per profile, when Next is pressed on its card.
public sealed class ElementIntros : Component
{
    public sealed record Intro(string Element, string Art, Phrase Text);

    /// The fifth level's own lesson is the ice's introduction.
    public const int IceLessonLevel = 5;

    public static readonly Intro[] All =
    {
        new(IceElement, "puzzle/goal_ice", IceText),
        new("Chocolate", TileArt.Block(SpecialBlockType.Chocolate), Phrase.Of("intro.chocolate")),
        new("Syrup1", "puzzle/goal_syrup_thin", Phrase.Of("intro.syrup")),
        new("Syrup2", "puzzle/goal_syrup_thick", Phrase.Of("intro.thickSyrup")),
        new("Honey", "puzzle/goal_honey", Phrase.Of("intro.honey")),
        new("Cherry", TileArt.Collectable(CollectableType.Cherry), Phrase.Of("intro.cherry")),
        new("Watermelon", TileArt.Collectable(CollectableType.Watermelon), Phrase.Of("intro.watermelon")),
        new("Marshmallow", TileArt.Block(SpecialBlockType.Marshmallow), Phrase.Of("intro.marshmallow")),
        new("Unbreakable", TileArt.Block(SpecialBlockType.Unbreakable), Phrase.Of("intro.unbreakable")),
    };

    public const string IceElement = "Ice";
    /// Ice breaks under a candy that explodes: matched with its colour or reached by a blast.
    public static Phrase IceText => Phrase.Of("intro.ice");

    public Node panel = null!;
    public Image picture = null!;
    public Text text = null!;
    public Node nextButton = null!;

    readonly Queue<Intro> waiting = new();
    Intro? showing;

    public bool Showing => showing != null;

    /// Play begins: the cards of the elements on this board the player has not read yet.
    public void Begin(Level level, int playLevel)
    {
        waiting.Clear();
        foreach (var intro in All)
        {
            if (!Has(level, intro.Element) || Prefs.GetInt(PrefsStringConst.intro_seen(intro.Element)) == 1) continue;
            if (intro.Element == IceElement && playLevel == IceLessonLevel) continue;
            waiting.Enqueue(intro);
        }
        ShowNext();
    }

    /// The Next button, or Enter: this element is read; the next card, or play again.
    public void OnNext()
    {
        if (showing == null) return;
        Prefs.SetInt(PrefsStringConst.intro_seen(showing.Element), 1);
        ShowNext();
    }

    /// Presses Next when a card shows; true when it did.
    public bool PressNext()
    {
        if (!Showing || !nextButton.ActiveInHierarchy) return false;
        if (nextButton.GetComponent<AnimatedButton>() is { } button) button.Press();
        else OnNext();
        return true;
    }

    /// A replay or a new board: no card up, play not held.
    public void Clear()
    {
        waiting.Clear();
        if (showing != null) panel.GetComponent<Animator>()?.Restart(GameBoard.Hidden);
        showing = null;
        PlayPause.Release(this);
    }

    void ShowNext()
    {
        if (!waiting.TryDequeue(out var intro))
        {
            if (showing != null) panel.GetComponent<Animator>()?.Restart(GameBoard.MoveOut);
            showing = null;
            PlayPause.Release(this);
            return;
        }
        showing = intro;
        picture.sprite = Resources.Sprite(intro.Art);
        text.Say(intro.Text);
        GameBoard.ShowPanel(panel);
        PlayPause.Hold(this);
    }

    protected override void OnDestroy() => PlayPause.Release(this);

    /// Whether the element is on the board at the start, or (cherries, watermelons) will drop in.
    public static bool Has(Level level, string element)
    {
        foreach (var cell in level.tiles)
        {
            if (cell == null) continue;
            if (cell.elementType.ToString() == element) return true;
            if (cell is SpecialBlockTile b && b.type.ToString() == element) return true;
            if (cell is CollectableTile c && c.type.ToString() == element) return true;
        }
        return level.goals.Any(g => g is CollectCollectableGoal c && c.collectableType.ToString() == element);
    }
}
