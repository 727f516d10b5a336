/*
 * Times a single typing component in a bare scene, with frames of one millisecond. Build makes the
 * canvas, animator, sound and text and returns them in a Panel; tests then step the host and use
 * TimeWhen to note when something first becomes true. The differences between those times are
 * compared with the typing delay and with the two-second pause before the ending. The bg value
 * picks the ending: 5 plays an animator state, 8 leaves for scene 2.
 */
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.StoryIntro;

/// One story panel on its own: a canvas with an animator and one typed text, timed to the
/// millisecond, so the typewriter's steps can be read exactly.
public sealed class TypewriterTests
{
    /// <summary>
    /// Length of a frame. The tolerance of 0.0025 used below is therefore two and a half frames.
    /// </summary>
    const float Ms = 0.001f;

    /// <summary>
    /// Owns the host, so disposing the panel at the end of a test ends its game as well.
    /// </summary>
    sealed class Panel(HeadlessHost host, typing typer, Text text, Animator canvas, AudioSource typingSound) : IDisposable
    {
        public HeadlessHost Host { get; } = host;
        public typing Typer { get; } = typer;
        public Text Text { get; } = text;
        public Animator Canvas { get; } = canvas;
        public AudioSource TypingSound { get; } = typingSound;
        /// <summary>
        /// Game time, which moves only when the host is stepped, so a slow machine does not change
        /// the measurements.
        /// </summary>
        public float Now => Host.World.Time.Time;
        public void Dispose() => Host.Dispose();
    }

    static Panel Build(string fullText, int bg)
    {
        typing? typer = null;
        Text? text = null;
        Animator? animator = null;
        AudioSource? sound = null;
        // The scene callback fills the four variables above, so Start must run before they are
        // handed to Panel. Scene 2 is empty and serves only as a place for the last panel to go.
        var host = TestGame.Create().WithoutGameScenes()
            .Scene(0, "Panel", () =>
            {
                var canvas = Canvas.Create("Canvas");
                animator = canvas.AddComponent<Animator>();
                animator.AddState(new AnimState("idle", 0, false));
                animator.AddState(new AnimState("next", 0.5f, false));
                sound = new Node("Typing").AddComponent<AudioSource>();
                // 2205 samples at 22050 a second make a tenth of a second of silence, so the clip
                // has to loop to last through a longer text.
                sound.clip = new AudioClip("typingSound", new float[2205], 22050);
                var words = Node.Ui("Words", canvas);
                text = words.AddComponent<Text>();
                typer = words.AddComponent<typing>();
                typer.fullText = fullText;
                typer.bg = bg;
                typer.canvas = canvas;
                typer.animationNamee = "next";
                typer.typingSound = sound;
            })
            .Scene(2, "Game", () => { })
            .FrameTime(Ms)
            .Build().Host;
        host.Start(0);
        return new Panel(host, typer!, text!, animator!, sound!);
    }

    /// Steps until the condition holds and returns the game time it first held.
    static float TimeWhen(Panel p, Func<bool> condition)
    {
        // The limit of ten game seconds turns a condition that never comes true into a failure, so
        // the returned time is always a real one.
        Assert.True(p.Host.RunUntil(condition, 10), "the condition never held");
        return p.Now;
    }

    [Fact]
    public void Two_characters_at_the_starting_speed_step_by_the_delay_then_the_sound_stops_and_the_ending_runs_two_seconds_later()
    {
        using var p = Build("Hi", bg: 5);
        using var inWorld = p.Host.Enter();
        p.Host.Step();
        Assert.Equal("", p.Text.text);
        Assert.True(p.TypingSound.isPlaying);
        Assert.True(p.TypingSound.loop);

        // Counted from here, H is due at 0.03 seconds, Hi at 0.06, silence at 0.09 and the ending
        // at 2.09.
        float start = p.Now;
        float first = TimeWhen(p, () => p.Text.text == "H");
        float both = TimeWhen(p, () => p.Text.text == "Hi");
        Assert.True(p.TypingSound.isPlaying);
        float silent = TimeWhen(p, () => !p.TypingSound.isPlaying);
        float ending = TimeWhen(p, () => p.Canvas.CurrentState == "next");

        Assert.Equal(0.03f, first - start, 0.0025f);
        Assert.Equal(0.03f, both - first, 0.0025f);
        Assert.Equal(0.03f, silent - both, 0.0025f);
        Assert.Equal(2f, ending - silent, 0.0025f);
        Assert.Equal("Hi", p.Typer.currentText);
    }

    [Fact]
    public void The_fastest_speed_steps_a_hundredth_of_a_second_apart()
    {
        using var p = Build("Hey", bg: 5);
        using var inWorld = p.Host.Enter();
        // Set inside the entered world and before the first step, so the very first character
        // already waits the short time.
        typing.delay = 0.01f;
        p.Host.Step();
        float start = p.Now;
        float first = TimeWhen(p, () => p.Text.text == "H");
        float second = TimeWhen(p, () => p.Text.text == "He");
        Assert.Equal(0.01f, first - start, 0.0025f);
        Assert.Equal(0.01f, second - first, 0.0025f);
    }

    [Fact]
    public void A_new_speed_takes_effect_from_the_next_character()
    {
        using var p = Build("abcdefghijklmnopqrstuvwxyz", bg: 5);
        using var inWorld = p.Host.Enter();
        TimeWhen(p, () => p.Text.text == "abc");
        typing.delay = 0.1f;
        // The wait for the next letter may already have begun at the old speed, so measuring
        // starts two characters later, at abcde, where the whole wait uses the new one.
        float slowStart = TimeWhen(p, () => p.Text.text == "abcde");
        float slowNext = TimeWhen(p, () => p.Text.text == "abcdef");
        Assert.Equal(0.1f, slowNext - slowStart, 0.0025f);
    }

    [Fact]
    public void An_empty_text_shows_once_waits_one_delay_and_goes_on_to_its_ending()
    {
        using var p = Build("", bg: 5);
        using var inWorld = p.Host.Enter();
        p.Host.Step();
        float start = p.Now;
        Assert.Equal("", p.Text.text);
        // With no characters there is still one delay: silence comes at 0.03 seconds and the
        // ending at 2.03.
        float silent = TimeWhen(p, () => !p.TypingSound.isPlaying);
        Assert.Equal(0.03f, silent - start, 0.0025f);
        float ending = TimeWhen(p, () => p.Canvas.CurrentState == "next");
        Assert.Equal(2f, ending - silent, 0.0025f);
    }

    [Fact]
    public void An_ordinary_panel_only_plays_its_state_and_the_story_goes_no_further()
    {
        using var p = Build("Hi", bg: 5);
        using var inWorld = p.Host.Enter();
        TimeWhen(p, () => p.Canvas.CurrentState == "next");
        // Counted after the ending has played; six more seconds must add no sound, change no scene
        // and save no mark.
        int sounds = p.Host.Audio.Played.Count;
        p.Host.RunSeconds(6);
        Assert.Equal("next", p.Canvas.CurrentState);
        Assert.Equal(0, p.Host.ActiveScene!.BuildIndex);
        Assert.Equal(sounds, p.Host.Audio.Played.Count);
        Assert.False(p.Host.World.Prefs.HasKey("tutorial_menu"));
    }

    [Fact]
    public void The_last_panel_skips_its_state_marks_the_intro_seen_and_opens_the_first_studio_level()
    {
        using var p = Build("Go", bg: 8);
        using var inWorld = p.Host.Enter();
        var announced = new List<int>();
        // Subscribed before the first step, because the announcement comes as typing starts and
        // would otherwise be missed.
        p.Host.World.Scenes.SceneComing += entry => announced.Add(entry.BuildIndex);
        p.Host.Step();
        // The studio is announced as the last page starts, ahead of its load.
        Assert.Equal([2], announced);
        float silent = TimeWhen(p, () => !p.TypingSound.isPlaying);
        // Just short of the two seconds, the panel's own scene must still be active even though
        // the next was announced long before.
        p.Host.RunSeconds(1.9f);
        Assert.Equal(0, p.Host.ActiveScene!.BuildIndex);
        float left = TimeWhen(p, () => p.Host.ActiveScene!.BuildIndex == 2);
        Assert.Equal(2f, left - silent, 0.0025f);
        // The default of -1 would show a missing key, so both zeros must have been written.
        Assert.Equal(0, p.Host.World.Prefs.GetInt("tutorial_menu", -1));
        Assert.Equal(0, p.Host.World.Prefs.GetInt(PrefsStringConst.selectedlevel, -1));
    }
}
