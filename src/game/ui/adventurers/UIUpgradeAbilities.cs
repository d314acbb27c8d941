/*
 * Offers the selected adventurer the abilities of its role that it still lacks, and adds the
 * marked one. OnShown draws up the list and clears the mark, ShowConfirmation moves the mark, and
 * ConfirmSelection learns, saves and closes.
 */
using Velmoria.Audio;
using Velmoria.Data;
using static Velmoria.Data.Abilities;

namespace Velmoria.UI;

/// <summary>Teaches the roster's selected adventurer one more ability of its evolved role.</summary>
public sealed partial class UIUpgradeAbilities : Screen<UIUpgradeAbilities>
{
    private Adventurers.Adventurer? pupil;
    private List<Ability> abilities = [];
    private int selection = -1;

    /// <summary>Marks an option; nothing is learnt until <see cref="ConfirmSelection"/>.</summary>
    public void ShowConfirmation(int index)
    {
        selection = index;
        foreach (var (i, entry) in entries.Shown.Index())
        {
            entry.Root.SetSelected(i == index);
        }
    }

    public void ConfirmSelection()
    {
        if (selection < 0 || pupil is null)
        {
            UIPopup.ShowKey("UI_SELECTSKILLFIRST");
            return;
        }

        // The new ability goes last, so the earlier ones keep their places; a skill reroll relies
        // on that order, as it keeps only the first.
        pupil.role.abilities = [.. pupil.role.abilities, abilities[selection]];
        pupil.modified.SafeAdd("ab", pupil.role.serializedAbilities);
        SFX.PlaySFX("Learn");
        UIAdventurers.SaveChange(pupil);
        UIAdventurers.notTavern?.Celebrate(Flourish.Learn(pupil.role.abilities.Length));
        Node.Active = false;
    }

    protected override void OnShown()
    {
        pupil = UIAdventurers.notTavern?.m_adventurer;
        var known = pupil?.role.abilities ?? [];
        // A role offering A, B and C to someone who knows A leaves B and C. Without a pupil, or
        // with a role not found in evolvedRoles, the list is empty.
        abilities = [.. Array.Find(Roles.evolvedRoles, role => role.type == pupil?.role.type)?.abilities.Except(known) ?? []];
        entries.Show(abilities, (entry, ability) => entry.Show(ability));
        // Without this, an index from an earlier visit could point into the new list.
        ShowConfirmation(-1);
    }
}
