/*
 * Makes callbacks throw on purpose and checks that the fault is logged while other components,
 * listeners and frames carry on. `Faulty` throws from the one callback chosen by its `Where`
 * field, and `Heartbeat` is a bystander whose count shows that no frame was lost. Routines and
 * tweens are expected to end after a throw, while updates and click listeners are called again.
 * The last test covers a scene whose build itself throws, where the scene is cleared and a fault
 * screen takes over.
 */
using System.Collections;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// A callback that throws is logged with its stack and lost; the game and its frame go on.
public class FaultTests
{
    public enum Throwing { Awake, OnEnable, Start, Update, OnDisable, OnDestroy, RoutineStep, DelayedCall, TweenUpdate, TweenCompletion }

    /// <summary>
    /// The message names the callback, and the tests search the log for it.
    /// </summary>
    sealed class Boom(Throwing where) : Exception($"boom in {where}");

    /// Throws from the one callback a test names, and counts how often it got there.
    sealed class Faulty : Component
    {
        /// <summary>
        /// Set after `AddComponent` returns, so the cases for early callbacks rely on those running
        /// later than that. Left unset it means `Awake`, the first enum value.
        /// </summary>
        public Throwing Where;
        public int Updates, StepsAfterThrow, Completions;

        void ThrowIf(Throwing here)
        {
            if (Where == here) throw new Boom(here);
        }

        protected override void Awake() => ThrowIf(Throwing.Awake);
        protected override void OnEnable() => ThrowIf(Throwing.OnEnable);
        protected override void OnDisable() => ThrowIf(Throwing.OnDisable);
        protected override void OnDestroy() => ThrowIf(Throwing.OnDestroy);

        /// <summary>
        /// Routines, delayed calls and tweens don't start by themselves, so the chosen one is
        /// launched here and fails in a later callback, not in `Start`.
        /// </summary>
        protected override void Start()
        {
            ThrowIf(Throwing.Start);
            if (Where == Throwing.RoutineStep) StartCoroutine(ThrowsOnSecondStep());
            if (Where == Throwing.DelayedCall) Invoke(nameof(Ring), 0.1f);
            if (Where is Throwing.TweenUpdate or Throwing.TweenCompletion)
                Tween.value(Node, 0, 1, 0.1f, _ => ThrowIf(Throwing.TweenUpdate)).setOnComplete(() =>
                {
                    // Counted before the throw, so 1 means that the completion ran once and was
                    // not repeated.
                    Completions++;
                    ThrowIf(Throwing.TweenCompletion);
                });
        }

        protected override void Update()
        {
            // Counted before the throw, so failing updates are counted too.
            Updates++;
            ThrowIf(Throwing.Update);
        }

        IEnumerator ThrowsOnSecondStep()
        {
            // The first step passes cleanly, so the fault arises when the routine is resumed.
            yield return null;
            ThrowIf(Throwing.RoutineStep);
            while (true)
            {
                // Stays 0 unless the routine runs on past its throw.
                StepsAfterThrow++;
                yield return null;
            }
        }

        void Ring() => ThrowIf(Throwing.DelayedCall);
    }

    sealed class Heartbeat : Component
    {
        public int Beats;
        protected override void Update() => Beats++;
    }

    [Theory]
    [InlineData(Throwing.Awake, "Awake of Faulty on Faulty")]
    [InlineData(Throwing.OnEnable, "OnEnable of Faulty on Faulty")]
    [InlineData(Throwing.Start, "Start of Faulty on Faulty")]
    [InlineData(Throwing.Update, "Update of Faulty on Faulty")]
    [InlineData(Throwing.OnDisable, "OnDisable of Faulty on Faulty")]
    [InlineData(Throwing.OnDestroy, "OnDestroy of Faulty on Faulty")]
    [InlineData(Throwing.RoutineStep, "A routine of Faulty on Faulty")]
    [InlineData(Throwing.DelayedCall, "A routine of Faulty on Faulty")]
    [InlineData(Throwing.TweenUpdate, "A tween of Faulty")]
    [InlineData(Throwing.TweenCompletion, "A tween of Faulty")]
    public void A_throwing_callback_is_logged_with_its_stack_and_the_frame_goes_on(Throwing where, string callback)
    {
        Faulty faulty = null!;
        Heartbeat heart = null!;
        using var host = TestScenes.Run(() =>
        {
            heart = new Node("Heart").AddComponent<Heartbeat>();
            faulty = new Node("Faulty").AddComponent<Faulty>();
            faulty.Where = where;
        });

        host.Step(30);
        // Switching off and destroying don't happen in a plain run, so these two cases bring them
        // about between the two stretches of frames.
        host.Run(() =>
        {
            if (where == Throwing.OnDisable) faulty.Node.SetActive(false);
            if (where == Throwing.OnDestroy) Node.Destroy(faulty.Node);
        });
        host.Step(30);

        // `Update` throws in each frame and logs the same text again, so repeated lines are merged
        // before one is demanded.
        var line = Assert.Single(host.Log.Lines.Where(l => l.Contains($"boom in {where}")).Distinct());
        Assert.StartsWith($"error: {callback} failed and was skipped:", line);
        Assert.Contains(" at ", line);
        // 30 + 30 frames, one beat each: a fault that cut a frame short before the heartbeat would
        // lower the count.
        Assert.Equal(60, heart.Beats);
    }

    [Fact]
    public void A_throwing_update_loses_that_one_call_and_the_component_keeps_updating()
    {
        Faulty faulty = null!;
        using var host = TestScenes.Run(() => (faulty = new Node("Faulty").AddComponent<Faulty>()).Where = Throwing.Update);

        host.Step(3);

        Assert.Equal(3, faulty.Updates);
        Assert.Equal(3, host.Log.Lines.Count(l => l.Contains("boom in Update")));
    }

    /// <summary>
    /// The last two columns are steps after the throw and completions. A tween that throws while
    /// updating never reaches its completion, hence 0; one that throws in its completion has
    /// counted it once.
    /// </summary>
    [Theory]
    [InlineData(Throwing.RoutineStep, 0, 0)]
    [InlineData(Throwing.TweenUpdate, 0, 0)]
    [InlineData(Throwing.TweenCompletion, 0, 1)]
    public void A_throwing_routine_or_tween_stops_for_good(Throwing where, int stepsAfterThrow, int completions)
    {
        Faulty faulty = null!;
        using var host = TestScenes.Run(() => (faulty = new Node("Faulty").AddComponent<Faulty>()).Where = where);

        host.Step(60);

        Assert.Equal((stepsAfterThrow, completions), (faulty.StepsAfterThrow, faulty.Completions));
        // A failed routine must also leave the world's list, not merely stop advancing.
        Assert.Equal(0, host.World.Routines.Count);
        Assert.False(host.Run(() => Tween.isTweening(faulty.Node)));
    }

    [Fact]
    public void A_click_listener_that_throws_is_logged_the_other_listeners_still_hear_the_click_and_the_button_keeps_working()
    {
        Button button = null!;
        int heard = 0;
        using var host = TestScenes.Run(() =>
        {
            var canvas = Canvas.Create("Canvas");
            var node = Node.Ui("Faulty", canvas);
            node.Rect!.At(0.5f, 0.5f, 0, 0, 400, 200);
            node.AddComponent<Image>();
            button = node.AddComponent<Button>();
            // The throwing listener is added first, so the counting one is heard only if the fault
            // doesn't end the round of calls. The second click shows that neither listener was
            // dropped.
            button.onClick.AddListener(() => throw new InvalidOperationException("the listener broke"));
            button.onClick.AddListener(() => heard++);
        });

        host.Click("Faulty");
        host.Click("Faulty");

        Assert.Equal(2, heard);
        Assert.Equal(2, host.Log.Lines.Count(l => l.StartsWith("error: A listener failed and was skipped: System.InvalidOperationException: the listener broke")));
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_scene_whose_build_throws_leaves_no_half_built_nodes_and_shows_the_fault_screen()
    {
        string? shownFor = null;
        using var host = TestScenes.WithScenes(("Broken", () =>
        {
            // Created before the throw, so there is something half built to clear away.
            new Node("HalfBuilt").AddComponent<Heartbeat>();
            throw new InvalidDataException("the level file is cut short");
        }));
        // Must be set before the host starts, because the build fails during the start.
        host.World.Scenes.FaultScreen = (entry, fault) =>
        {
            shownFor = $"{entry.Name}: {fault.Message}";
            new Node("FaultScreen");
        };

        host.Start(0);
        host.Step();

        Assert.Equal("Broken: the level file is cut short", shownFor);
        Assert.Null(host.Find("HalfBuilt"));
        // The fault screen's node survives although the half-built one is gone, so clearing has to
        // come before the fault screen is built.
        Assert.NotNull(host.Find("FaultScreen"));
        Assert.Contains(host.Log.Lines, l => l.StartsWith("error: Building the scene \"Broken\" failed and was skipped: System.IO.InvalidDataException: the level file is cut short") && l.Contains(" at "));
    }
}
