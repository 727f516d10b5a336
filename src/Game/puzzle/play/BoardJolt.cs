using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Scenes;

/// A big blast shakes the board for a moment and flashes the screen, with the combo sound: one
/// frame that earns as much as a colour bomb through a colour, two wrapped candies or a striped
/// candy's cross. It runs on game time, so a pause holds it too.
public sealed class BoardJolt : Component
{
    public const int JoltPoints = 900;
    public const float ShakeTime = 0.35f, ShakeWorld = 0.18f, FlashTime = 0.3f, FlashAlpha = 0.45f;
    public const string Sound = "Combo";

    public GameScene scene = null!;
    public Camera camera = null!;
    public Image flash = null!;

    int lastScore;
    float shakeLeft, flashLeft;
    /// How far the shake has moved the camera off where the board's fit put it.
    Vector3 offset;

    public bool Shaking => shakeLeft > 0;

    protected override void Update()
    {
        var board = scene.gameBoard;
        int score = board.Loaded ? board.gameState.score : 0;
        // A new play starts from its own score; the bonus at the end is no combo of the player's.
        if (scene.gameStarted && !scene.gameFinished && !board.currentlyAwarding && score - lastScore >= JoltPoints) Jolt();
        lastScore = score;
        Settle(Time.deltaTime);
    }

    void Jolt()
    {
        shakeLeft = ShakeTime;
        flashLeft = FlashTime;
        SoundManager.instance?.PlaySound(Sound);
    }

    void Settle(float dt)
    {
        if (shakeLeft > 0)
        {
            shakeLeft = Math.Max(0, shakeLeft - dt);
            float t = shakeLeft / ShakeTime, phase = (ShakeTime - shakeLeft) * 60;
            var next = new Vector3(MathF.Sin(phase * 1.7f), MathF.Cos(phase * 1.3f), 0) * ShakeWorld * t;
            camera.Node.Position += next - offset;
            offset = next;
        }
        if (flashLeft > 0) flashLeft = Math.Max(0, flashLeft - dt);
        flash.color = flash.color.WithAlpha(FlashAlpha * flashLeft / FlashTime);
        // Out of the picture while it is clear, so it costs the frame nothing.
        flash.Node.SetActive(flashLeft > 0);
    }
}
