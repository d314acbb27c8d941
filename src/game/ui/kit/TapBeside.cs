namespace Velmoria.UI;

/// <summary>
/// The tap beside a window that leaves it. It lies across the whole screen under the window, so what passes over the screen, a
/// toast or the guide's bubble, may cover it: a message left open must not hold the news back.
/// </summary>
public sealed class TapBeside(Action onTap) : Button(onTap);
