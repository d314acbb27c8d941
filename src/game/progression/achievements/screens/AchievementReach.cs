using Velmoria.UI;
using static Velmoria.Achievements.AchievementData;
using static Velmoria.Data.Buildings;

namespace Velmoria.Achievements;

/// <summary>
/// Which achievements wait on a part of the game that is not open yet: friends, guilds and the mercenary quarters. Their cards
/// say so instead of counting towards a goal that no player could reach.
/// </summary>
public static class AchievementReach
{
    private static readonly Dictionary<string, Func<bool>> needs = new()
    {
        ["ACHIEVEMENT_COMPLETEBORROWED"] = () => Panels.Exists(PanelId.Friends),
        ["ACHIEVEMENT_COMPLETEGUILDQUESTS"] = () => Panels.Exists(PanelId.Guild),
        ["ACHIEVEMENT_CONTRACTOR"] = MercenariesOpen,
        ["ACHIEVEMENT_CONSTRUCTION"] = MercenariesOpen,
        ["ACHIEVEMENT_FULLYUPGRADED"] = MercenariesOpen,
    };

    /// <summary>Progress already made still counts, and a reward already earned may still be claimed.</summary>
    public static bool IsWithinReach(Achievement achievement) =>
        achievement.current > 0 || achievement.StepsReached > 0 || !needs.TryGetValue(achievement.titleKey, out var isOpen) || isOpen();

    private static bool MercenariesOpen() => !BuildingInfo.IsClosed(BuildingType.MercenaryQuarters);
}
