/*
 * Runs the popup from the static building field, which has to be set before the popup is shown.
 * OnShown calls UpdateData, which reads the building's record into buildingData and redraws level,
 * offers and buttons from it; the small properties work out type, price and limits from that
 * record at each call. Upgrade checks, pays, raises the level, redraws, and then applies the
 * effect on shop, recoveries, adventurers or quests. ToggleActualMenu leaves for the building's
 * screen, and hiding clears the field.
 */
using Velmoria.Achievements;
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.HQ;
using static Velmoria.Data.Buildings;
using static Velmoria.Data.General.Quality;

namespace Velmoria.UI;

/// <summary>The popup of a tapped building: what it offers, its upgrade, and the way into its screen.</summary>
public sealed partial class UIBuildingPopup : Screen<UIBuildingPopup>
{
    private const int SecondsPerHour = 3600;

    /// <summary>Set before the popup is opened.</summary>
    public static HQBuilding? building;

    /// <summary>The colour of a next-level value that names a quality, by the current level.</summary>
    private static readonly Dictionary<(BuildingType, int ValueType), General.Quality[]> nextLevelColours = new()
    {
        [(BuildingType.WarRoom, 1)] = [Green, Blue, Purple, Red, Red],
        [(BuildingType.Tavern, 2)] = [White, Green, Blue, Purple, Red],
        [(BuildingType.MerchantGuildEmbassy, 1)] = [Green, Blue, Purple, Green, Green],
    };

    private static readonly Dictionary<BuildingType, string> milestones = new()
    {
        [BuildingType.Tavern] = "TAVERN",
        [BuildingType.MerchantGuildEmbassy] = "MERCHANTSGUILD",
        [BuildingType.WarRoom] = "WARROOM",
        [BuildingType.MedicalBay] = "MEDICALBAY",
        [BuildingType.MercenaryQuarters] = "MERCENARY",
    };

    /// <summary>
    /// Stays set after OnHidden has cleared building, so Type still answers while the popup gives
    /// way to another screen.
    /// </summary>
    private Building buildingData = new();

    private static SummonerProfile Profile => Players.localPlayer;

    private BuildingType Type => buildingData.type;

    private bool CanGrow => buildingData.level < MaxLevel(Type) && !BuildingInfo.IsClosed(Type);

    private int Price => Cost(Type, buildingData.level);

    private int RequiredLevel => RequiredOstrelLevel(buildingData);

    public void UpdateData()
    {
        if (building is null)
        {
            return;
        }

        // The entrance has no record, and passes for a building of level 1.
        buildingData = building.GetBuildingData() ?? new Building(building.type);
        icon.Show(building.icon);
        buildingName.SetKey(BuildingInfo.NameKey(Type));
        description.Text = BuildingInfo.Describe(buildingData);
        closedNote.Active = BuildingInfo.IsClosed(Type);
        ShowLevel();
        ShowOffers();
        ShowButtons();
    }

    public void Upgrade()
    {
        if (building is null || !CanGrow)
        {
            return;
        }

        // When both gold and level fall short, the gold message is the one shown.
        if (Profile.gold < Price || Profile.level < RequiredLevel)
        {
            UIPopup.ShowKey(Profile.gold < Price ? "UI_NOTENOUGHGOLD" : "UI_OSTRELLEVELTOOLOW");
            return;
        }

        // Paid before the level is raised, because Price depends on buildingData.level and would
        // afterwards be that of the next step.
        Profile.gold -= Price;
        buildingData.level++;
        SFX.PlaySFX("UpgradeBuilding");
        Celebrate();
        UpdateData();
        ApplyNewLevel(building);
        if (buildingData.level == MaxLevel(Type) && milestones.TryGetValue(Type, out var milestone))
        {
            AchievementDB.CompleteMilestone("ACHIEVEMENT_FULLYUPGRADED", milestone);
        }

        Cache.UpdateData(Cache.Type.buildings);
    }

    public void ToggleActualMenu()
    {
        if (BuildingInfo.ScreenOf(Type) is not { } screen)
        {
            return;
        }

        if (Type == BuildingType.MedicalBay && !OpenDeadAdventurers.HasDead())
        {
            UIPopup.ShowKey("NOTIFICATION_NODEAD");
            return;
        }

        // Hidden first, so that the camera is handed back before the next screen takes it.
        Node.Active = false;
        // Sets the flag for the medical bay; because of the or, another building leaves a flag
        // that is already set as it is.
        UIAdventurers.onlyDead |= Type == BuildingType.MedicalBay;
        Panels.Open(screen.Panel);
    }

    protected override void OnShown() => UpdateData();

    protected override void OnHidden() => building = null;

    private static void ApplyNewLevel(HQBuilding upgraded)
    {
        switch (upgraded.type)
        {
            case BuildingType.MerchantGuildEmbassy:
                DataShop.GenerateItems();
                break;
            case BuildingType.MedicalBay:
                ShortenRecoveries(upgraded);
                break;
            case BuildingType.Tavern:
                UIAdventurers.GenerateNewAvailableAdventurers();
                break;
            case BuildingType.WarRoom:
                UIQuestGenerator.ActualQuestRefresh();
                break;
        }
    }

    private static void ShortenRecoveries(HQBuilding medicalBay)
    {
        foreach (var clock in medicalBay.Node.AllInChildren<UIFillTimer>(includeHidden: true))
        {
            // The timer loses as much as the total changes, and stops at zero. With a total of
            // 7200 falling to 5400, a timer of 3000 becomes 1200 and one of 1000 becomes 0. The
            // right-hand side is worked out first, so the old total is still there for the
            // difference.
            var total = GetMedicalBayLimit(clock.advQuality) * SecondsPerHour;
            (clock.timer, clock.total) = (Math.Max(0, clock.timer - Math.Abs(clock.total - total)), total);
        }
    }

    private void ShowLevel()
    {
        level.Text = BuildingInfo.WithLevel("ITEM_LEVEL", buildingData.level);
        stars.Active = MaxLevel(Type) > 1;
        for (var i = 0; i < stars.Children.Count; i++)
        {
            // At level 3 the first three stars are white and the other two faint.
            stars.Children[i].Require<Image>().Color = i < buildingData.level ? Color.White : Theme.Ink.WithAlpha(0.25f);
        }
    }

    private void ShowOffers()
    {
        int[] valueTypes = BuildingInfo.IsClosed(Type) ? [] : [1, 2];
        // Value types with an empty offer at the current level get no line. The caption keys count
        // from 0, so type 1 reads _UPGRADE0, and the next value is null once the building cannot
        // grow, which hides its arrow.
        offers.Show(valueTypes.Where(valueType => Offers(buildingData, buildingData.level, valueType) != ""), (line, valueType) => line.Show(
            $"{BuildingInfo.NameKey(Type)}_UPGRADE{valueType - 1}",
            Offers(buildingData, buildingData.level, valueType),
            CanGrow ? Offers(buildingData, buildingData.level + 1, valueType) : null,
            NextLevelColour(valueType)));
        details.Active = offers.Count > 0;
        levelLine.Root.Active = CanGrow;
        levelLine.Show("ITEM_LEVEL", $"{buildingData.level}", $"{buildingData.level + 1}", Theme.Go);
    }

    /// <summary>
    /// The list is indexed by level minus one: a war room at level 1 gets Green for type 1. The
    /// uint cast turns the index of level 0 into a huge number, so one comparison rejects both ends
    /// and the colour falls back to Theme.Go.
    /// </summary>
    private Color NextLevelColour(int valueType) =>
        nextLevelColours.TryGetValue((Type, valueType), out var qualities) && (uint)(buildingData.level - 1) < qualities.Length
            ? General.GetQualityColor(qualities[buildingData.level - 1])
            : Theme.Go;

    private void ShowButtons()
    {
        var affordable = Profile.gold >= Price;
        var ready = CanGrow && affordable && Profile.level >= RequiredLevel;
        var screen = BuildingInfo.ScreenOf(Type);
        shortcut.Node.Active = screen is not null;
        // Just one of the two buttons is given the green look: the upgrade when it can be bought
        // now, otherwise the shortcut.
        shortcut.SetLook(ready ? ButtonLook.Gold : ButtonLook.Green);
        // A screen without an icon of its own, such as that of the guild hall, takes the
        // building's picture.
        shortcutIcon.Sprite = screen?.Icon is { } picture ? Sprite.Named(picture) : building?.icon;

        upgradeButton.Node.Active = CanGrow;
        upgradeButton.SetLook(ready ? ButtonLook.Green : ButtonLook.Wood);
        upgradeButton.Refuses(!ready);
        goldValue.Show(Price, affordable);
        requirement.Active = CanGrow && Profile.level < RequiredLevel;
        ostrelRequirement.Text = BuildingInfo.WithLevel("UI_UPGRADEREQUIRESOSTRELLVL", RequiredLevel);
    }
}
