/*
 * Turns an adventurer into one of the two roles its present role can evolve to. OnShown fixes the
 * adventurer and both roles, works out a Prospect for each and fills the cards; SelectOption marks
 * one, ShowEvolveConfirmation asks, and Evolve changes the record and saves it. EvolveAdventurer
 * is the shared step: Evolve uses it for good, while Prospect.Of uses it for a trial that it then
 * undoes.
 */
using Velmoria.Achievements;
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Roles;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>Shows the two roles that the roster's selected adventurer can become, and makes it one of them.</summary>
public sealed partial class UIEvolving : Screen<UIEvolving>
{
    private const int EvolutionLevel = 5;

    private Adventurer adventurer = null!;
    private List<Role> options = [];
    private int selectedOption = -1;

    /// <summary>The player's own, of a base role, and experienced enough to leave it.</summary>
    public static bool IsReady(Adventurer adv) => !adv.isBorrowed && adv.level >= EvolutionLevel && !IsEvolved(adv.role.type);

    /// <summary>Changes the record alone. The role's passive comes at once; its further abilities have to be learnt.</summary>
    public static void EvolveAdventurer(Adventurer adv, RoleType type)
    {
        // A null from GetEvolvedRoles, or a type that is not among its roles, leaves the
        // adventurer untouched, and the caller is not told.
        if (GetEvolvedRoles(adv.role)?.Find(role => role.type == type) is { } evolved)
        {
            // Union keeps the old passives first and drops duplicates: [A, B] with [B, C] gives
            // [A, B, C]. Building a new Role instead of editing the old one lets Prospect.Of undo
            // this by putting the old reference back.
            adv.role = new Role(type, adv.role.abilities, [.. adv.role.passives.Union(evolved.passives)], evolved.armorType);
            General.SetAttributesFactors(adv.stats.factors, type);
            adv.ranking = -1;
        }
    }

    public void SelectOption(int optionIndex)
    {
        selectedOption = optionIndex;
        foreach (var (i, card) in cards.Shown.Index())
        {
            card.Root.SetSelected(i == optionIndex);
        }
    }

    public void ShowEvolveConfirmation()
    {
        // ElementAtOrDefault gives null for -1, so confirming before a card is marked ends in the
        // popup.
        if (options.ElementAtOrDefault(selectedOption) is not { } chosen)
        {
            UIPopup.ShowKey("UI_MUSTSELECTOPTION");
            return;
        }

        var question = $"{GetText("UI_EVOLVEINTO")} {GetText(chosen.nameKey)}{(rtl ? "؟" : "?")}";
        UIConfirmation.ShowConfirmationBasic(question, ConfirmationData.ButtonColor.Green, "UI_EVOLVE", () => Evolve(chosen), isLocalized: true);
    }

    protected override void OnShown()
    {
        // The list pattern accepts exactly two roles; with no selected adventurer, no roles or any
        // other number, the screen closes before its fields change.
        if (UIAdventurers.notTavern?.m_adventurer is not { } adv || GetEvolvedRoles(adv.role) is not [_, _] roles)
        {
            Log.Error("There aren't two optional roles.");
            Node.Active = false;
            return;
        }

        (adventurer, options) = (adv, roles);
        intro.Text = GetText("EVOLVE_INTRO").Replace("[NAME]", adv.adventurerName);
        var prospects = options.ConvertAll(role => Prospect.Of(adv, role));
        // Both cards get the same top value, so their figures can be compared: damage 120 and 90
        // with survival 80 and 150 give 150.
        var best = prospects.Max(prospect => Math.Max(prospect.Damage, prospect.Survival));
        cards.Show(prospects, (card, prospect) => card.Show(adv, prospect, best));
        SelectOption(-1);
    }

    private void Evolve(Role chosen)
    {
        EvolveAdventurer(adventurer, chosen.type);
        // Serialised only after the role has changed, so the three entries copied below hold the
        // new state. A key absent from the record is stored as an empty string.
        var record = Serialize.SerializeAdventurer(adventurer, owned: true);
        foreach (var key in (string[])["b", "ab", "p"])
        {
            adventurer.modified.SafeAdd(key, record.GetValueOrDefault(key, ""));
        }

        SFX.PlaySFX("Evolve");
        AchievementDB.CompleteMilestone("ACHIEVEMENT_ALLCLASSES", $"{chosen.type}");
        UIAdventurers.SaveChange(adventurer);
        UIAdventurers.notTavern?.Celebrate(Flourish.Evolve);
        Node.Active = false;
    }

    /// <summary>What an adventurer would be in another role.</summary>
    private sealed record Prospect(Role Role, float Damage, float Survival, DataRankings.RankType Rank, int[] KeyAttributes)
    {
        /// <summary>Ratings are read off the record, so the role is tried on and taken off again.</summary>
        public static Prospect Of(Adventurer adv, Role role)
        {
            var before = (adv.role, adv.stats.factors, adv.ranking);
            // The new factors are written into the object the adventurer holds, so a copy takes
            // its place and the original stays intact for the restore.
            var factors = adv.stats.factors = adv.stats.factors.Copy();
            EvolveAdventurer(adv, role.type);
            // The ratings have to be read here, while the trial role is still on.
            var prospect = new Prospect(
                role, adv.damageRating, adv.survivalRating, DataRankings.Rate(adv), [factors.mainStat, factors.secondaryStat, factors.thirdaryStat]);
            (adv.role, adv.stats.factors, adv.ranking) = before;
            return prospect;
        }
    }
}
