namespace Velmoria.Tutorials;

// TODO: lead a new player through the first steps.
/// <summary>The tutorial's runner.</summary>
public static class Guide
{
    /// <summary>A tutorial is running, and other screens hold back what would distract from it.</summary>
    public static bool inTutorial { get; set; }
}
