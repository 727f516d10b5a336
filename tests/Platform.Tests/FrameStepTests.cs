/*
 * Runs two frames of a bare `World`, without the headless host, and compares a shared journal with
 * the expected order of work. `Stepper` starts a routine, a tween and a delayed destruction in its
 * first update; those and the sound device write to the same list as they are reached. A change to
 * the order of steps inside a frame therefore shows as a changed list.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// The frame every host runs: one world step, in one order, whether a window or a test drives it.
public class FrameStepTests
{
    /// A sound device that notes when the frame lets its voices advance.
    sealed class NotingAudio(List<string> journal) : IAudioDevice
    {
        public bool NeedsSamples => false;
        /// <summary>
        /// Nothing in this test plays a sound, so a call here fails it.
        /// </summary>
        public IAudioVoice Play(AudioClip clip, float volume, bool loop) => throw new NotSupportedException();
        public void Advance(float seconds) => journal.Add($"sound +{seconds}");
    }

    sealed class Stepper : Component
    {
        public List<string> Journal = null!;
        protected override void Update()
        {
            Journal.Add("update");
            if (Time.frameCount == 1)
            {
                StartCoroutine(Routine());
                // Lasts 10 s, far beyond the 0.75 s run, so it ticks in both frames.
                Tween.value(Node, 0, 1, 10, _ => Journal.Add("tween"));
                // `Destroy` waits for the end of the frame, so its entry comes after the tween's
                // and not straight after "update".
                Destroy(new Node("Doomed").AddComponent<Farewell>().With(Journal));
            }
        }

        System.Collections.IEnumerator Routine()
        {
            // Pushes the entry into the second frame, where it shows that routines run before
            // tweens.
            yield return null;
            Journal.Add("routine");
        }
    }

    sealed class Farewell : Component
    {
        List<string> journal = null!;
        public Farewell With(List<string> j) { journal = j; return this; }
        protected override void OnDestroy() => journal.Add("end-of-frame destroy");
    }

    [Fact]
    public void A_frame_updates_then_runs_routines_and_tweens_then_ends_the_frame_then_advances_the_sound()
    {
        var journal = new List<string>();
        var log = new RecordingLog();
        var world = new World(new PrefsStore(new MemoryPrefsBackend()), new NotingAudio(journal), new FakeDevice(), log,
            new AssetStore(AssetStore.LocateRoot(), log));
        world.Run(() =>
        {
            world.Scenes.Register(new SceneEntry(0, "Frame", () => new Node("Stepper").AddComponent<Stepper>().Journal = journal));
            world.Scenes.LoadNow(world.Scenes.Entry(0));
        });

        world.RunFrame(0.5f);
        world.RunFrame(0.25f);

        Assert.Equal(new[]
        {
            "update", "tween", "end-of-frame destroy", "sound +0.5",
            "update", "routine", "tween", "sound +0.25",
        }, journal);
        // A finished frame must not leave its world set as the current one.
        Assert.False(World.HasCurrent);
    }
}
