using Velmoria.UI;
using static Velmoria.Achievements.AchievementData;
using static Velmoria.Data.Buildings;

namespace Velmoria.Achievements;

/// <summary>
/// Which achievements wait on a part of the game that is not open yet: friends, guilds, the mercenary quarters and the mine. Their cards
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

        // The mine has no screen of its own yet; when it comes, these ask for it.
        ["ACHIEVEMENT_ROCKBUSTER"] = MineOpen,
        ["ACHIEVEMENT_MINIGAMETIME"] = MineOpen,
        ["ACHIEVEMENT_DESTROYSINGLE"] = MineOpen,
        ["ACHIEVEMENT_EXPERTSPELUNKER"] = MineOpen,
        ["ACHIEVEMENT_HIGHSCORE"] = MineOpen,
        ["ACHIEVEMENT_TOPDOG"] = MineOpen,
    };

    /// <summary>Progress already made still counts, and a reward already earned may still be claimed.</summary>
    public static bool IsWithinReach(Achievement achievement) =>
        achievement.current > 0 || achievement.StepsReached > 0 || !needs.TryGetValue(achievement.titleKey, out var isOpen) || isOpen();

    private static bool MercenariesOpen() => !BuildingInfo.IsClosed(BuildingType.MercenaryQuarters);

    private static bool MineOpen() => false;
}
