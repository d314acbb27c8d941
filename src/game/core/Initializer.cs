namespace Velmoria.Optimization;

// TODO: load the headquarters' panels one after another behind a progress bar.
public static class Initializer
{
    public static bool isLoading;
    public static int achievementLentMercenaries;
    public static int guildQuestsCompleted;
}
