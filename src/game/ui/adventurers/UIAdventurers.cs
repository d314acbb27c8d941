namespace Velmoria.UI;

/// <summary>The roster and the tavern.</summary>
public sealed partial class UIAdventurers
{
    public static void GenerateNewAvailableAdventurers()
    {
        // TODO: draw the tavern's candidates, stamp their time and save them.
    }
}
