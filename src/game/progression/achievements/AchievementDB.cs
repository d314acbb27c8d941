namespace Velmoria.Achievements;

public sealed class AchievementDB
{
    public static void SetCurrent(string achievementKey, int amount)
    {
        // TODO: raise the achievement's progress.
    }
}
