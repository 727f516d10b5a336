using System.Numerics;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace Sweetfold.Game.UI;

/// The player's picture on the map, standing over the level to play and bobbing gently.
public sealed class LevelAvatar : Component
{
    /// How far above a button's centre the avatar stands, and how far it bobs.
    public const float Lift = 70, FloatHeight = 10;

    /// A girl's portrait on the map's pin, one palette of the avatar drawing per girl.
    public static string PortraitOf(string girl) => "puzzle/map/avatar#" + girl;

    public Sprite? girlAvatarSprite, boyAvatarSprite;
    public Image avatarImage = null!;
    public bool floating;
    public float runningTime;
    float restY;

    /// Takes the picture it shows from the map's builder, with the two portraits it can show:
    /// the girl the player styles in the story (the menu's own girl when none was picked) or the boy.
    public void Bind(Image image)
    {
        avatarImage = image;
        girlAvatarSprite = Resources.Sprite(PortraitOf(StudioCharacter.ChosenGirl()));
        boyAvatarSprite = Resources.Sprite("puzzle/map/avatar#boy");
    }

    protected override void Start() =>
        avatarImage.sprite = Prefs.GetInt(PrefsStringConst.avatar_selected) == 0 ? girlAvatarSprite : boyAvatarSprite;

    public static Vector2 SpotAbove(LevelButton button) => button.Node.Rect!.anchoredPosition + new Vector2(0, Lift);

    public void StandOn(LevelButton button) => Node.Rect!.anchoredPosition = SpotAbove(button);

    public void StartFloatingAnimation()
    {
        restY = Node.Rect!.anchoredPosition.Y;
        floating = true;
    }

    protected override void Update()
    {
        if (!floating) return;
        var rect = Node.Rect!;
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, restY + FloatHeight * MathF.Sin(runningTime));
        runningTime += 2 * Time.deltaTime;
    }
}
