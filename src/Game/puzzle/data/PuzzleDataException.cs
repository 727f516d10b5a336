namespace Sweetfold.Game.Common;

/// A puzzle data file that cannot be used; the message names the file and the field.
public sealed class PuzzleDataException(string message) : Exception(message);
