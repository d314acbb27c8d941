namespace Velmoria.UI;

/// <summary>Spends a book to draw an adventurer's affinity, ability or passive anew.</summary>
public sealed class UIReroll : Singleton<UIReroll>
{
    public static RerollType rerollType;

    public enum RerollType
    {
        None,
        Affinity,
        Skill,
        Passive,
    }

    public static void Reroll()
    {
        // TODO: ask whether to spend the book, and hide the popup.
    }
}
