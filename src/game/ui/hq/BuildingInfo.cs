using Velmoria.Data;
using Velmoria.Localization;
using static Velmoria.Data.Buildings;

namespace Velmoria.UI;

/// <summary>What the building popup and the buildings shop both say about a building.</summary>
public static class BuildingInfo
{
    private static readonly Dictionary<BuildingType, (PanelId Panel, string? Icon)> screens = new()
    {
        [BuildingType.Tavern] = (PanelId.Tavern, "icons/menu/Tavern"),
        [BuildingType.MerchantGuildEmbassy] = (PanelId.GearShop, "icons/menu/Shop"),
        [BuildingType.WarRoom] = (PanelId.QuestMap, "icons/menu/Map"),
        [BuildingType.MedicalBay] = (PanelId.Roster, "icons/menu/Infirmary"),
        [BuildingType.Forge] = (PanelId.Forge, "icons/menu/Forge"),
        [BuildingType.GuildHall] = (PanelId.Guild, null),
        [BuildingType.MercenaryQuarters] = (PanelId.Mercenaries, null),
        [BuildingType.Armory] = (PanelId.Arena, null),
    };

    /// <summary>The screen behind the building's door; null when it has none, or is closed.</summary>
    public static (PanelId Panel, string? Icon)? ScreenOf(BuildingType type) =>
        screens.TryGetValue(type, out var screen) && Panels.Exists(screen.Panel) ? screen : null;

    /// <summary>The building serves a screen that the game does not have, so no gold is taken to build or upgrade it.</summary>
    public static bool IsClosed(BuildingType type) => screens.TryGetValue(type, out var screen) && !Panels.Exists(screen.Panel);

    public static string NameKey(BuildingType type) => $"BUILDING_{Stem(type)}";

    public static string Describe(Building building)
    {
        var text = LocalizationManager.GetText($"BUILDING_DESC_{Stem(building.type)}");
        if (building.type == BuildingType.MedicalBay)
        {
            for (var quality = General.Quality.White; quality <= General.Quality.Purple; quality++)
            {
                text = text.Replace($"[VAL{(int)quality + 1}]", GetMedicalBayLimit(quality).ToString(building.level is 1 or 5 ? "F0" : "F1"));
            }
        }

        return text;
    }

    /// <summary>A text followed by a level.</summary>
    public static string WithLevel(string key, int level) => $"{LocalizationManager.GetText(key)} {level}";

    private static string Stem(BuildingType type) => IsHut(type) ? "HUT" : type.ToKey();
}
