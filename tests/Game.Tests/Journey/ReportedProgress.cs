using GlowStory.Platform;

namespace GlowStory.Game.Tests.Journey;

/// The finished work a record holds: chapter puzzles won, normal and holiday levels done. A game
/// played in a child process tells its parent, one line a save, what its saved file now holds,
/// and also when such a save begins.
public readonly record struct Progress(int Chapters, int Levels, int Holiday)
{
    public static readonly Progress None = new(0, 0, 0);
    public const string StoryOver = "story over";
    public const string Saving = "saving";
    const string Mark = "saved ";

    public bool AtLeast(Progress other) => Chapters >= other.Chapters && Levels >= other.Levels && Holiday >= other.Holiday;

    public static Progress Of(IReadOnlyDictionary<string, PrefValue> values)
    {
        int Get(string key) => values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : 0;
        return new(Get(PrefsStringConst.chapters), Get(PrefsStringConst.subChapters), Get(PrefsStringConst.subChaptersHoliday));
    }

    public string Line() => $"{Mark}{Chapters} {Levels} {Holiday}";

    /// Null for any other line, and for a report the kill cut short.
    public static Progress? Parse(string line)
    {
        if (!line.StartsWith(Mark)) return null;
        var n = line[Mark.Length..].Split(' ').Select(p => int.TryParse(p, out var v) ? v : -1).ToArray();
        return n.Length == 3 && n.All(v => v >= 0) ? new(n[0], n[1], n[2]) : null;
    }

    public override string ToString() => $"{Chapters} chapters, {Levels} levels, {Holiday} holiday levels";
}

/// A saved file that tells the parent when a save that changes the finished work begins and,
/// once it is written, what it holds.
public sealed class ReportingBackend(IPrefsBackend file, TextWriter parent) : IPrefsBackend
{
    Progress last = Progress.None;

    public Dictionary<string, PrefValue> Load() => file.Load();

    public bool Save(IReadOnlyDictionary<string, PrefValue> values)
    {
        var now = Progress.Of(values);
        if (now != last) parent.WriteLine(Progress.Saving);
        if (!file.Save(values)) return false;
        if (now != last) parent.WriteLine(now.Line());
        last = now;
        return true;
    }
}
