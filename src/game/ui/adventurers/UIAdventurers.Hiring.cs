/*
 * Moves adventurers between the tavern, the player's party and the dead. The public methods are
 * button handlers that pass the selected adventurer on to the steps that follow. Both ways of
 * hiring check HasRoomFor first and end in OnHireSuccess, which moves the candidate from one of
 * World's lists to the other. Firing goes through a confirmation to Fire, which asks MayFire and
 * then either ends a loan or calls Discharge. After a list has changed, its cache entry is updated
 * and the panel is drawn again.
 */
using Velmoria.Achievements;
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Characters;
using Velmoria.Data;
using Velmoria.Tutorials;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.General;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

// Hiring, firing and reviving. Each names its adventurer at the outset, since the selection can move before a dialog or the server answers.
public sealed partial class UIAdventurers
{
    public void Hire()
    {
        if (m_adventurer is not { } candidate || !HasRoomFor(candidate))
        {
            return;
        }

        // HasRoomFor shows its own message, but a refusal for gold comes back as a key and is
        // shown here. It must precede the subtraction below, which does not look at the balance.
        if (Recruitment.GoldRefusal(candidate) is { } why)
        {
            UIPopup.ShowKey(why);
            return;
        }

        Players.localPlayer.gold -= candidate.initialCost;
        OnHireSuccess(candidate);
    }

    public void HireGems()
    {
        if (m_adventurer is { } candidate && HasRoomFor(candidate))
        {
            Wrapper.DebitGems(Recruitment.GemPrice(candidate), "Hire Adventurer", () => OnHireSuccess(candidate));
        }
    }

    public void ShowFireConfirm()
    {
        if (m_adventurer is { } adv)
        {
            // The name is put into the text here, so the dialog receives a finished sentence and
            // not a key; isLocalized says so.
            var question = GetText("UI_FIRECONFIRM").Replace("[NAME]", adv.adventurerName);
            UIConfirmation.ShowConfirmationBasic(question, ButtonColor.Red, "UI_FIRE", () => Fire(adv), isLocalized: true);
        }
    }

    public void ShowReviveConfirm()
    {
        if (m_adventurer is { } adv)
        {
            var question = GetText("UI_REVIVECONFIRM").Replace("[NAME]", adv.adventurerName);
            UIConfirmation.ShowConfirmationBasic(
                question, ButtonColor.Green, "UI_REVIVE", () => Revive(adv), gemCost: Recruitment.RevivePrice(adv), isLocalized: true);
        }
    }

    /// <summary>Lights up the revived adventurer, if the panel still shows it; in the medical bay the next of the dead may be shown.</summary>
    public void PlayReviveFX(Adventurer revived)
    {
        if (m_adventurer == revived)
        {
            Celebrate(Flourish.Revive);
        }
    }

    /// <summary>
    /// Compares guids, not references, so another object for the same adventurer counts as hired
    /// too.
    /// </summary>
    private static bool IsHired(Adventurer candidate) => World.adventurers.Exists(adv => adv.guid == candidate.guid);

    private static bool HasRoomFor(Adventurer candidate)
    {
        if (Recruitment.NoBed() is { } why)
        {
            UIPopup.ShowKey(why);
            return false;
        }

        if (IsHired(candidate))
        {
            Log.Warning($"{candidate.adventurerName} is already hired.");
            return false;
        }

        return true;
    }

    private static void CountHire(Quality quality)
    {
        AchievementDB.AddProgress("ACHIEVEMENT_HIREADVENTURER", 1);
        if (quality is Quality.Green or Quality.Blue or Quality.Purple)
        {
            AchievementDB.CompleteMilestone("ACHIEVEMENT_ADVENTURERQUALITY", quality.ToKey());
        }

        // The pattern tests the count and names it at once; with no purple adventurer nothing is
        // reported.
        if (World.adventurers.Count(adv => adv.quality == Quality.Purple) is > 0 and var epic)
        {
            AchievementDB.SetCurrent("ACHIEVEMENT_EPICADVENTURERS", epic);
        }
    }

    private static bool MayFire(Adventurer adv)
    {
        if (RefusedInMedicalBay())
        {
            return false;
        }

        if (adv.onQuest)
        {
            UIPopup.ShowKey("UI_CANTFIREONQUEST");
            return false;
        }

        // Gear worn by the leaver falls back into the inventory, so it must fit there. With 3
        // worn, 48 unused and 50 places the overflow is 1 and the firing is refused; exactly 0
        // still fits.
        var overflow = World.gear.Count(item => item.IsWornBy(adv.guid)) + World.unusedGearCount - Players.localPlayer.inventorySize;
        if (overflow > 0)
        {
            UIPopup.ShowText(GetText("NOTIFICATION_CANNOTFIRE_FULLINV").Replace("[VAL]", $"{overflow}"));
        }

        return overflow <= 0;
    }

    private static void Discharge(Adventurer adv)
    {
        // FindAll gathers the items in a list of its own before any is changed. Clearing the guid
        // keeps gear from pointing at an adventurer who is gone.
        foreach (var item in World.gear.FindAll(item => item.IsWornBy(adv.guid)))
        {
            (item.adventurerGUID, item.slotIndex) = ("", GearSlot.None);
        }

        if (!adv.newHire)
        {
            Cache.deletedAdv.Add(adv.guid);
        }

        World.adventurers.Remove(adv);
        Cache.UpdateData(Cache.Type.gear);
        Cache.UpdateData(Cache.Type.adventurers);
    }

    private static void Revive(Adventurer adv)
    {
        // The recovery may have ended by itself while the question was open.
        if (adv.state == State.Dead)
        {
            Wrapper.DebitGems(Recruitment.RevivePrice(adv), "Reviving dead adventurer.", () => Functions.OnReviveSuccess(adv));
        }
    }

    private void OnHireSuccess(Adventurer candidate)
    {
        // With gems this runs from a callback, by which time the candidate may already be on the
        // roster; adding it again would list its guid twice.
        if (IsHired(candidate))
        {
            return;
        }

        SFX.PlaySFX("Hire");
        candidate.newHire = true;
        World.adventurers.Add(candidate);
        World.availableAdventurers.Remove(candidate);
        CountHire(candidate.quality);
        Guide.EventCompleted(TutorialData.StepEvent.HireAdventurer);
        // The candidate has left the tavern's list, so the selection cannot be kept and -1 ends up
        // as the first row.
        PopulateWithAdventurers(-1);
        Cache.UpdateData(Cache.Type.adventurers);
        Cache.UpdateData(Cache.Type.availableAdventurers);
        UIHQ.UpdateNotifications();
    }

    private void Fire(Adventurer adv)
    {
        if (!MayFire(adv))
        {
            return;
        }

        AvatarSpawner.Dismiss(adv.guid);
        if (adv.isBorrowed)
        {
            // A loan ends as a whole: both borrowed lists are emptied, and Discharge with its
            // return of gear is skipped.
            World.borrowedAdventurers.Clear();
            World.borrowedGear.Clear();
            Wrapper.UpdateBorrowedData(false);
        }
        else
        {
            Discharge(adv);
        }

        SFX.PlaySFX("Fire");
        PopulateWithAdventurers(-1);
        UIHQ.UpdateNotifications();
    }
}
