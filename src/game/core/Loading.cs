namespace Velmoria.Core;

/// <summary>
/// The staged loader's state that the rules share: whether it is still opening the panels behind its progress bar (the rules hold
/// back while it is), and the counts that came with the player's state for the achievements, which it hands on once it has ended.
/// </summary>
public static class Loading
{
    public static bool underway;

    public static int lentMercenaries;

    public static int guildQuestsCompleted;
}
