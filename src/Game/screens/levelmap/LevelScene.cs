using System.Collections;
using System.Numerics;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;
using Sweetfold.Game.UI;

namespace Sweetfold.Game.Scenes;

/// The free-play level map: the level buttons on their path, the avatar on the next level to
/// play, and the popups the map opens.
public sealed class LevelScene : BaseScene
{
    public const string NodeName = "LevelScene";
    public const string StartGamePopupPath = "Popups/StartGamePopup";
    public const string AlertPopupPath = "Popups/AlertPopup";
    public const string BuyLivesPopupPath = "Popups/BuyLivesPopup";
    public const string BuyCoinsPopupPath = "Popups/BuyCoinsPopup";
    public static Phrase NoSuchLevel => Phrase.Of("map.noSuchLevel");
    public static Phrase EveryLevelPlayed => Phrase.Of("map.everyLevelPlayed");
    public static Phrase NoLivesShop => Phrase.Of("map.noLivesShop");
    public static Phrase NoCoinsShop => Phrase.Of("map.noCoinsShop");
    public static Phrase EconomyUnreadable => Phrase.Of("map.economyUnreadable");
    /// How long the avatar waits on the level just won before walking on, and the walk.
    public const float WalkDelay = 0.5f, WalkTime = 0.8f;

    public ScrollRect scrollRect = null!;
    public Node scrollView = null!;
    public Func<Node> avatarPrefab = null!;
    public Toast? toastMessage;
    public LevelAvatar? avatar;
    /// The map's home bar, whose back button Esc stands for when no popup is open.
    public HomeScene? home;

    public IEnumerable<LevelButton> Buttons => scrollView.GetComponentsInChildren<LevelButton>();

    /// The level the avatar stands on: "next_level", where 0 or absent means the first.
    public static int CurrentLevel => Math.Max(1, Prefs.GetInt(PrefsStringConst.next_level));

    /// Takes the map's parts from its builder.
    public void Bind(LevelMapScene.View view)
    {
        (canvas, scrollRect, scrollView, avatarPrefab) = (view.Canvas, view.Scroll, view.Content, view.Avatar);
        (home, toastMessage) = (view.Home, view.Toast);
    }

    protected override void Awake()
    {
        PuzzleMatchManager.Ensure();
        BackKey.On(Node, Back, Confirm);
    }

    protected override void Start()
    {
        // The story's banner would sit over the home bar.
        AdsController.Instance?.Hide_SmallBanner();
        if (PuzzleMatchManager.instance?.configurationError != null) toastMessage?.Show(EconomyUnreadable);
        scrollRect.vertical = false;
        var avatarNode = avatarPrefab();
        avatarNode.SetParent(scrollView);
        avatar = avatarNode.GetComponent<LevelAvatar>();

        var buttons = Buttons.ToList();
        var target = buttons.FirstOrDefault(b => b.numLevel == CurrentLevel);
        // Past the last level the avatar rests on it, and the map says why nothing is left.
        if (target == null && buttons.Count > 0 && CurrentLevel > buttons.Max(b => b.numLevel))
        {
            target = buttons.MaxBy(b => b.numLevel);
            toastMessage?.Show(EveryLevelPlayed);
        }
        if (target == null || avatar == null)
        {
            scrollRect.vertical = true;
            return;
        }
        ScrollTo(target);

        var manager = PuzzleMatchManager.instance;
        var won = manager is { unlockedNextLevel: true } ? buttons.FirstOrDefault(b => b.numLevel == manager.lastSelectedLevel) : null;
        if (won != null && won != target)
        {
            // Walked once: a later visit finds the avatar standing where it arrived.
            manager!.unlockedNextLevel = false;
            avatar.StandOn(won);
            StartCoroutine(WalkTo(target));
        }
        else
        {
            avatar.StandOn(target);
            Arrived();
        }
    }

    IEnumerator WalkTo(LevelButton target)
    {
        yield return new WaitForSeconds(WalkDelay);
        var from = avatar!.Node.Rect!.anchoredPosition;
        var to = LevelAvatar.SpotAbove(target);
        bool done = false;
        Tween.value(avatar.Node, 0, 1, WalkTime, t => avatar.Node.Rect!.anchoredPosition = Vector2.Lerp(from, to, t))
            .setEase(Ease.InOutQuad).setOnComplete(() => done = true);
        yield return new WaitUntil(() => done);
        Arrived();
    }

    void Arrived()
    {
        avatar!.StartFloatingAnimation();
        scrollRect.vertical = true;
    }

    /// Scrolls the map so that the button sits in the middle of the view, within the map's ends.
    void ScrollTo(LevelButton button)
    {
        var view = scrollRect.Node.Rect!.LayoutRect;
        var content = scrollView.Rect!;
        float fromTop = content.rectSize.Y - button.Node.Rect!.anchoredPosition.Y;
        float spare = MathF.Max(0, content.rectSize.Y - view.height);
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, Math.Clamp(fromTop - view.height / 2, 0, spare));
    }

    void Back()
    {
        if (currentPopups.TryPeek(out var top)) top.GetComponent<Popup>()?.Back();
        else home?.backToMainScreen();
    }

    void Confirm()
    {
        if (currentPopups.TryPeek(out var top)) top.GetComponent<Popup>()?.Confirm();
        else Buttons.FirstOrDefault(b => b.numLevel == CurrentLevel)?.OnButtonPressed();
    }

    /// Opens a shop popup, or says why not when that shop is not in the game.
    public void OpenShop(string popupName, Phrase withoutShop)
    {
        if (Resources.HasTemplate(popupName)) OpenPopup<Popup>(popupName);
        else toastMessage?.Show(withoutShop);
    }

    public void OpenAlert(Phrase title, Phrase text) =>
        OpenPopup<AlertPopup>(AlertPopupPath, alert =>
        {
            alert.SetTitle(title);
            alert.SetText(text);
        });
}
