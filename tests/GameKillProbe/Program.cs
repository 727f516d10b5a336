using GlowStory.Game.Tests.Journey;
using GlowStory.Platform;

// Plays the whole game on from the saved file it is given, as a returning player would, to the
// story's end; after each save that changed the finished work it prints what the file now holds.
// Usage: GameKillProbe <prefs.json> <board seed>
var saves = new ReportingBackend(new JsonFilePrefsBackend(args[0], new ConsoleLog()), Console.Out);
using var road = new WholeGameRoad(int.Parse(args[1]), saves);
road.PlayOnFromTheRecord();
Console.WriteLine(Progress.StoryOver);
