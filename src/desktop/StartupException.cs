namespace Velmoria.Desktop;

/// <summary>A reason the game cannot start, worded as one sentence for the player.</summary>
internal sealed class StartupException(string sentence) : Exception(sentence);
