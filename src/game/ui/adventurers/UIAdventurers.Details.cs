/*
 * Fills the details beside the list and applies the changes a player makes there. SelectAdventurer
 * stores the index and the adventurer, then runs the Show methods in turn; the tavern ends with
 * prices, the roster with condition and equipment. Spending a point goes from AddStat through
 * SaveChange, which redraws the roster. The medical bay shares this code, so the changes ask
 * RefusedInMedicalBay first.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Characters;
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.Tutorials;
using static Velmoria.Data.Adventurers;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

// The selected adventurer, and the small changes made right there.
public sealed partial class UIAdventurers
{
    /// <summary>Shows the details of a row. An index outside the list selects nobody.</summary>
    public void SelectAdventurer(int index)
    {
        (m_viewIndex, m_adventurer) = (index, filtered.ElementAtOrDefault(index));
        foreach (var row in entries.Shown)
        {
            row.Root.SetSelected(row.Adventurer == m_adventurer);
        }

        selectedDetails.Active = m_adventurer is not null;
        nobody.Active = m_adventurer is null;
        if (m_adventurer is not { } adv)
        {
            // Rows exist but none is chosen, or the list is empty, which reads differently in the
            // tavern.
            nobodyReason.SetKey(filtered.Count > 0 ? "ROSTER_CHOOSE" : isTavern ? "ROSTER_TAVERN_EMPTY" : "ROSTER_EMPTY");
            return;
        }

        showcase.Show(adv, isTavern ? "tavern" : adv.state == State.Dead ? "infirmary" : "yard");
        ShowIdentity(adv);
        ShowLevel(adv);
        ShowRatings(adv);
        ShowTalents(adv);
        ShowAffinity(adv);
        if (isTavern)
        {
            ShowPrices(adv);
        }
        else
        {
            ShowCondition(adv);
            ShowEquipment(adv);
        }
    }

    public void AddStat(int statType)
    {
        // The points are tested first, so the medical bay's popup appears only when there was a
        // point to spend.
        if (m_adventurer is not { unspentAttributes: > 0 } adv || RefusedInMedicalBay())
        {
            return;
        }

        adv.unspentAttributes--;
        // Assigned returns a reference, so the increment lands in the stored value. Both changes
        // precede the serializing below, which therefore sees the point as spent.
        adv.stats.Assigned(statType)++;
        adv.modified.SafeAdd("us", Serialize.GetAdventurerStats_User(adv));
        SFX.PlaySFX("StatPoint");
        SaveChange(adv);
    }

    /// <summary>Re-rates an adventurer that has been trained in some way, saves it, and redraws the roster and the badges.</summary>
    public static void SaveChange(Adventurer adv)
    {
        // The rating is renewed before the save and the redraw, so that neither works from the old
        // one.
        DataRankings.UpdateRank(adv);
        Cache.UpdateData(Cache.Type.adventurers);
        UIHQ.UpdateNotifications();
        notTavern?.Populate();
    }

    /// <summary>Plays an effect on the figure.</summary>
    public void Celebrate(Flourish flourish) => showcase.Play(flourish);

    /// <summary>
    /// Not a plain test: when it returns true it has already told the player why, so callers only
    /// need to stop.
    /// </summary>
    private static bool RefusedInMedicalBay()
    {
        if (onlyDead)
        {
            UIPopup.ShowKey("NOTIFICATION_CANNOTCHANGEINMEDBAY");
        }

        return onlyDead;
    }

    private void ShowIdentity(Adventurer adv)
    {
        (adventurerName.Text, adventurerName.Color) = (adv.adventurerName, AdventurerCard.NameColor(adv.quality));
        (qualityText.Text, qualityText.Color) = (General.GetQualityText(adv.quality), adventurerName.Color);
        raceIcon.Sprite = RaceIcon(adv.race);
        raceName.SetKey($"ENTITY_SINGLE_{adv.race.ToKey()}");
        roleIcon.Sprite = IconsWeaponTypes.GetRoleIcon(adv.role.type);
        roleName.SetKey(adv.role.nameKey);
        // The commission is a fraction: 0.125 shows as 12.5% and 0.1 as 10%.
        commission.Text = $"{adv.commission * 100:0.#}%";
    }

    private void ShowLevel(Adventurer adv)
    {
        level.Text = $"{GetText("ROSTER_LEVEL")} {adv.level}";
        levelSlider.Node.Active = adv.level < Tools.MAX_LEVEL;
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole-number division would
        // give 0.
        levelSlider.Value = (float)adv.xp / adv.xpRequiredToLevelUp;
        xp.Text = $"{adv.xp:n0} / {adv.xpRequiredToLevelUp:n0}";
    }

    private void ShowRatings(Adventurer adv)
    {
        damageRating.Show(adv.damageRating, bestRating);
        survivalRating.Show(adv.survivalRating, bestRating);
        rank.Show(adv);
        var points = adv.unspentAttributes;
        unspent.Text = points > 0 ? $"{GetText("ROSTER_POINTS")} {points}" : "";
        // The sort is stable, so attributes of equal weight keep their usual order.
        var weightiestFirst = Enumerable.Range(0, General.AttributeCount).OrderByDescending(adv.stats.factors.WeightOf);
        // Here Item is the attribute and Index its place by weight. The row draws three stars less
        // its place: three for the first, none from the fourth on.
        stats.Show(weightiestFirst.Index(), (row, each) => row.Show(each.Item, each.Index, adv.stats.GetStat(each.Item), points > 0));
    }

    private void ShowTalents(Adventurer adv)
    {
        abilities.Show(adv.role.abilities, (icon, each) => icon.Show(each));
        passives.Show(adv.role.passives, (icon, each) => icon.Show(each, adv));
        // Set before the lone ability's name is chosen, because the button takes the room that the
        // name would need.
        upgradeAbility.Active = !isTavern && adv.canUpgradeAbility;

        // A lone icon leaves room for its name.
        loneAbility.Text = adv.role.abilities is [var ability] && !upgradeAbility.Active ? AbilityIcon.NameOf(ability) : "";
        lonePassive.Text = adv.role.passives is [var passive] ? GetText($"PASSIVE_{passive.ToKey()}") : "";
    }

    private void ShowAffinity(Adventurer adv)
    {
        affinityGO.Active = adv.level >= Tools.MAX_LEVEL;
        if (affinityGO.Active)
        {
            // Lit only while a weapon of the favoured type is equipped; otherwise the icon is
            // greyed.
            var wielded = adv.Equipped.Any(item => item.type == GearData.GearType.Weapon && item.weaponType == adv.weaponAffinity);
            affinity.Show(IconsWeaponTypes.GetIcon(adv.weaponAffinity), wielded ? Theme.Go : Theme.ParchmentDark);
            affinity.Icon.Node.Greyed = !wielded;
        }
    }

    private void ShowPrices(Adventurer adv)
    {
        initialCost.Show(adv.initialCost);
        initialCostGems.Show(Recruitment.GemPrice(adv));
        gemButtonGO.Active = !Guide.inTutorial;

        // A hire that would be refused looks it, and the pill says why; a press still tells the whole of it.
        var why = Recruitment.GoldRefusal(adv);
        hireForGold.Refuses(why is not null);
        // Only a missing bed marks the gem button as refused; a shortage of gold does not affect
        // it.
        hireForGems.Refuses(Recruitment.NoBed() is not null);
        refusal.Active = why is not null;
        // Any reason other than gold is shown as a missing bed, so a new kind of refusal needs a
        // case of its own here.
        var forGold = why == "UI_NOTENOUGHGOLD";
        refusalReason.SetKey(forGold ? "TAVERN_NOGOLD" : "TAVERN_NOBED");
        refusalIcon.Sprite = Sprite.Named(forGold ? "icons/ui/gold" : "icons/ui/bed");
    }

    private void ShowCondition(Adventurer adv)
    {
        reviveButton.Active = recovery.Active = adv.state == State.Dead;
        if (recovery.Active)
        {
            deathTimer.timer = adv.remainingDeadTime;
        }

        canEvolve.Active = adv.questData.guid == "" && !IsMedicalBay && UIEvolving.IsReady(adv);
        away.Active = adv.state == State.OnQuest;
        borrowed.Active = adv.isBorrowed;
        // Being borrowed takes precedence: a borrowed adventurer in a mercenary slot gets no
        // mercenary border.
        mercenaryBorder.Active = adv.mercenarySlot >= 0 && !adv.isBorrowed;
    }

    private void ShowEquipment(Adventurer adv)
    {
        // The box says whether the head is shown, the reverse of the stored flag; ToggleHideHead
        // turns it back the same way.
        hideHead.SetQuietly(!adv.hideHead);
        gearUpgrade.Active = !adv.isBorrowed && HasGearUpgrade(adv) != GearSlot.None;
        UIAdventurerGear.DisplayGear();
    }

    private void ToggleHideHead(bool shown)
    {
        if (m_adventurer is { } adv && !RefusedInMedicalBay())
        {
            adv.hideHead = !shown;
            AvatarSpawner.MarkAvatarForVisualUpdate(adv.guid);
            SFX.PlaySFX("Checkbox");
            Cache.UpdateData(Cache.Type.adventurers);
        }

        // Runs after a refusal too, which puts the box back to what the adventurer's record says.
        SelectAdventurer(m_viewIndex);
    }

    private void ShowEvolve()
    {
        if (!RefusedInMedicalBay())
        {
            Panels.Open(PanelId.Evolution);
        }
    }
}
