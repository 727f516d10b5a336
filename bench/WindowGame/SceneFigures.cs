using GlowStory.Desktop;

namespace GlowStory.Bench;

/// Frame figures gathered scene by scene: a visit's first frame (the one that builds the
/// scene) apart from the frames after it, and the frames that showed the last whole picture
/// again while the new scene's pictures were being made, or while a large picture new to the
/// scene was (the screen stood still then).
sealed class SceneFigures
{
    sealed class Scene(string name)
    {
        public readonly string Name = name;
        public readonly List<double> Update = new(), Draw = new(), Total = new(), Calls = new(), Fill = new(), Allocated = new();
        // The slowest first frame of a visit, and the slowest of the frames after: update, draw
        // and, for the latter, which frame of its visit it was.
        public (double update, double draw) WorstChange;
        public (double update, double draw, int frame) Slowest;
        // The slowest of the frames of a visit's first second after its first: the entry.
        public (double update, double draw) WorstEntry;
        public int Visits, HeldOnEntry, HeldLater, FrameInVisit;
    }

    const int EntryFrames = 60;
    readonly List<Scene> scenes = new();
    Scene? current;

    /// Adds one frame; the first frame of a scene just loaded starts a visit.
    /// drawAllocated: the bytes the frame thread allocated drawing the frame (the scripted
    /// player's update is the bench's own, and left out).
    public void Add(string scene, bool newVisit, double updateMs, double drawMs, int drawCalls, double viewsFilled, FrameHold held, long drawAllocated)
    {
        if (newVisit || current?.Name != scene)
        {
            current = scenes.Find(s => s.Name == scene) ?? new Scene(scene);
            if (current.Visits++ == 0) scenes.Add(current);
            current.FrameInVisit = 0;
            if (updateMs + drawMs > current.WorstChange.update + current.WorstChange.draw) current.WorstChange = (updateMs, drawMs);
        }
        else
        {
            current.FrameInVisit++;
            if (updateMs + drawMs > current.Slowest.update + current.Slowest.draw) current.Slowest = (updateMs, drawMs, current.FrameInVisit);
            if (current.FrameInVisit <= EntryFrames && updateMs + drawMs > current.WorstEntry.update + current.WorstEntry.draw) current.WorstEntry = (updateMs, drawMs);
            current.Update.Add(updateMs);
            current.Draw.Add(drawMs);
            current.Total.Add(updateMs + drawMs);
            current.Calls.Add(drawCalls);
            current.Fill.Add(viewsFilled);
            current.Allocated.Add(drawAllocated);
        }
        if (held == FrameHold.NewScene) current.HeldOnEntry++;
        else if (held == FrameHold.NewPicture) current.HeldLater++;
    }

    /// One row a scene, in the order they were first visited; times in ms.
    public void Print(TextWriter output)
    {
        output.WriteLine("| scene | visits | frames | held for the scene / for a new picture | update median / p99 | draw median / p99 | update+draw median / p99 / max | slowest frame after the first: update + draw (its frame in the visit) | worst first frame: update + draw | worst of frames 1 to 60 of a visit: update + draw | draw calls median / max | views filled median | bytes allocated drawing a frame: median / max / all frames together, KB (frames with any) |");
        output.WriteLine("| --- | ---: | ---: | --- | --- | --- | --- | --- | --- | --- | --- | ---: | --- |");
        foreach (var s in scenes)
        {
            if (s.Total.Count == 0) continue;
            output.WriteLine($"| {s.Name} | {s.Visits} | {s.Total.Count + s.Visits} | {s.HeldOnEntry} / {s.HeldLater} | {P(s.Update, 0.5):F2} / {P(s.Update, 0.99):F2} | " +
                $"{P(s.Draw, 0.5):F2} / {P(s.Draw, 0.99):F2} | {P(s.Total, 0.5):F2} / {P(s.Total, 0.99):F2} / {s.Total.Max():F1} | " +
                $"{s.Slowest.update:F1} + {s.Slowest.draw:F1} (#{s.Slowest.frame}) | {s.WorstChange.update:F1} + {s.WorstChange.draw:F1} | {s.WorstEntry.update:F1} + {s.WorstEntry.draw:F1} | " +
                $"{P(s.Calls, 0.5):F0} / {s.Calls.Max():F0} | {P(s.Fill, 0.5):F2} | {P(s.Allocated, 0.5):F0} / {s.Allocated.Max():F0} / {s.Allocated.Sum() / 1024:F0} ({s.Allocated.Count(b => b > 0)}) |");
        }
    }

    static double P(List<double> values, double p) => FrameStats.Percentile(values.Order().ToArray(), p);
}
