/*
 * Shows one building as a card of the shop and sells it to the local player. Show fills the card
 * from a building's record and keeps that record, so Buy and Select act on whatever was shown
 * last. Price and required level are worked out from the record at each read, but colours and
 * visibility change only when Show runs. Buy ends in Select, which the relocate button of an owned
 * building also calls: it brings the building into the village and hides the shop.
 */
using Velmoria.Achievements;
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.HQ;
using static Velmoria.Data.Buildings;

namespace Velmoria.UI;

/// <summary>One building of the shop: for sale with its price, or built, with its level.</summary>
public sealed class UIBuildingsShopEntry : Widget
{
    private readonly Lawn icon = new(margin: 12);
    private readonly CostLabel price = new(CostLabel.Gold, TextStyle.Outlined);
    private Building record = new();
    private Label label = null!, description = null!, level = null!, requires = null!;
    private Node free = null!, requirement = null!, owned = null!;
    private Button button = null!;

    private static SummonerProfile Profile => Players.localPlayer;

    /// <summary>
    /// A price below 1 counts as free: Show then puts the caption "UI_FREE" in place of the price
    /// label.
    /// </summary>
    private int Price => Cost(record.type, 0);

    private int RequiredLevel => RequiredOstrelLevel(record, 0);

    /// <summary>Shows the building in the headquarters and sends it to the first free place, where it is saved.</summary>
    public static void ShowType(BuildingType type)
    {
        if (HQBuilding.Of(type) is { } building)
        {
            building.Node.Active = true;
            building.AutoReposition();
        }
    }

    public void Show(Building building)
    {
        record = building;
        Root.Name = $"Offer {building.type}";
        icon.Show(HQBuilding.Of(building.type)?.icon);
        icon.Root.Opacity = building.owned ? 0.5f : 1;
        label.SetKey(BuildingInfo.NameKey(building.type));
        description.Text = BuildingInfo.Describe(building);
        level.Text = BuildingInfo.WithLevel("ITEM_LEVEL", building.level);
        requires.Text = BuildingInfo.WithLevel("UI_OSTRELLEVELREQUIRED", RequiredLevel);
        (price.Root.Active, free.Active) = (Price >= 1, Price < 1);
        (owned.Active, button.Node.Active) = (building.owned, !building.owned);
        // Set before the price and the requirement below, which both read it back. Too little gold
        // does not disable the button; it only changes its look, so that a tap can explain what is
        // missing.
        button.Interactable = Profile.level >= RequiredLevel;
        button.SetLook(Profile.gold >= Price ? ButtonLook.Green : ButtonLook.Wood);
        // A locked building's price is not marked as too high, since the level is what stands in
        // the way. With 500 gold and a price of 800, the price shows as unaffordable once the
        // level is reached, and as affordable before.
        price.Show(Price, affordable: Profile.gold >= Price || !button.Interactable);
        requirement.Active = !building.owned && !button.Interactable;
    }

    protected override Node Build() => Kit.Column(
            icon.Root.Tall(250).Holding(
                Kit.Row(Kit.Icon("icons/ui/lock", 34), Kit.Label("", TextStyle.OnDark.Sized(26)).OneLine().Grow().Ref(out requires))
                    .OnPill().Padded(new Insets(14, 4, 18, 6)).Spaced(6).Sized(356, 52).At(Anchor.Bottom, 0, 8).Ref(out requirement)),
            Kit.Label("", TextStyle.Heading.Sized(33).Centered).OneLine().Tall(44).Ref(out label),
            Kit.Label("", TextStyle.Body.Sized(26).Centered).Grow().Ref(out description),
            Kit.Button(Buy, ButtonLook.Green, Caption("HUD_BUILD"), price, Caption("UI_FREE").Ref(out free)).Named("Buy").Ref(out button),
            Kit.Row(
                Kit.Icon("icons/ui/check", 44),
                Kit.Label("", TextStyle.Strong).OneLine().Grow().Ref(out level),
                Kit.Button("BUILDINGS_RELOCATE", Select, ButtonLook.Wood).Padded(new Insets(20, 4, 20, 14)).Tall(72))
                .Spaced(6).Tall(Theme.ButtonHeight).Ref(out owned))
        .OnCard().Spaced(8);

    private static Node Caption(string key) => Kit.Text(key, TextStyle.Outlined).OneLine();

    private void Buy()
    {
        // Checked against the profile as it is now, not as it was when the card was filled. If
        // both gold and level are short, the message is about gold.
        if (Profile.gold < Price || Profile.level < RequiredLevel)
        {
            UIPopup.ShowKey(Profile.gold < Price ? "UI_NOTENOUGHGOLD" : "NOTIFICATION_OSTRELLEVELLOW");
            return;
        }

        if (IsHut(record.type))
        {
            AchievementDB.AddProgress("ACHIEVEMENT_HUTS", 1);
        }
        else if (record.type is BuildingType.Forge or BuildingType.MercenaryQuarters)
        {
            AchievementDB.CompleteMilestone("ACHIEVEMENT_CONSTRUCTION", record.type == BuildingType.Forge ? "FORGE" : "MERCENARY");
        }

        Profile.gold -= Price;
        // The record is the object in the player's own data, not a copy, so this flag is what
        // makes the building owned there.
        record.owned = true;
        SFX.PlaySFX("BuyBuilding");
        Select();
    }

    private void Select()
    {
        ShowType(record.type);
        UIBuildingsShop.instance?.Node.Active = false;
    }
}
