/*
 * Runs a BalanceBench for the chosen role and shows what it finds. SelectRole makes a new bench
 * and searches each tier in turn, SelectCounter searches one again, and ShowGear describes the
 * lowest or the highest outfit of the last search.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Icons;
using Velmoria.UI;

namespace Velmoria.Debugging;

/// <summary>The balancing screen: the lowest and the highest success rate that legendary gear can give each class.</summary>
public sealed partial class SuccessGenerator : Screen<SuccessGenerator>
{
    /// <summary>
    /// Gives tiers of 0, 1 and 2 countered abilities; it can't exceed the four that the bench's
    /// enemy has.
    /// </summary>
    private const int Tiers = 3;

    private BalanceBench? bench;
    /// <summary>
    /// Holds one search only: after SelectRole that is the one for 2 abilities, until another row
    /// is pressed.
    /// </summary>
    private (BalanceBench.Outfit Lowest, BalanceBench.Outfit Highest) found;

    public void SelectRole(int role)
    {
        bench = new BalanceBench((Roles.RoleType)role);
        roleTitle.SetKey(bench.adv.role.nameKey);
        for (var count = 0; count < Tiers; count++)
        {
            SelectCounter(count);
        }
    }

    public void SelectCounter(int count)
    {
        if (bench is not null)
        {
            // Percentages are already scaled to 100 and are shown to one decimal: 42.46 reads
            // "42.5%".
            found = bench.SetTier(count);
            (counteredLowest[count].Text, counteredHighest[count].Text) = ($"{found.Lowest.Percent:F1}%", $"{found.Highest.Percent:F1}%");
            info.Active = false;
        }
    }

    /// <summary>Shows one extreme of the latest search.</summary>
    public void ShowGear(bool best)
    {
        // Until a role is chosen there is no outfit to show, and found still holds nulls.
        if (bench is not { adv: var adv })
        {
            return;
        }

        var outfit = best ? found.Highest : found.Lowest;
        info.Active = true;
        grid.Show(outfit.Gear, (cell, item) => cell.Show(item));
        // Passives and race come from the bench's adventurer because they are the same for every
        // outfit; affinity, ratings and attributes differ and come from the outfit.
        passives.Show(adv.role.passives, (icon, passive) => icon.Show(passive, adv));
        raceIcon.Sprite = IconsEnemies.GetIcon(Enum.Parse<EntitiesData.Type>(adv.race.ToString()));
        raceText.SetKey($"ENTITY_SINGLE_{adv.race.ToKey()}");
        affinityIcon.Sprite = IconsWeaponTypes.GetIcon(outfit.Affinity);
        affinityText.SetKey($"WEAPON_{outfit.Affinity.ToKey()}");
        (damageText.Text, survivalText.Text) = ($"{outfit.Damage:F0}", $"{outfit.Survival:F0}");
        foreach (var (label, value) in stats.Zip(outfit.Attributes))
        {
            label.Text = $"{value}";
        }
    }
}
