using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Passives;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>An adventurer's abilities and traits in a row, which shrinks when there are more than <paramref name="room"/>.</summary>
public sealed class TalentRow(float size, int room) : Widget
{
    private const float Spacing = 4;

    private readonly Rows<AbilityIcon> abilities = new(() => new AbilityIcon(size), Kit.Row().Spaced(Spacing));
    private readonly Rows<PassiveIcon> passives = new(() => new PassiveIcon(size), Kit.Row().Spaced(Spacing));

    /// <summary>The enemies' abilities that the adventurer has an answer to.</summary>
    public static List<Ability> Counters(Adventurer adv, GeneratedQuest quest) => [.. quest.enemyAbilities.Where(adv.role.abilities.Contains)];

    public void ShowAll(Adventurer adv) => Show(adv, adv.role.abilities, adv.role.passives);

    /// <summary>Shows only what makes a difference on that quest.</summary>
    public void ShowUseful(Adventurer adv, GeneratedQuest quest)
    {
        var counters = Counters(adv, quest);
        Show(adv, counters, adv.role.passives.Where(passive => IsUsed(passive, quest, adv, counters.Count > 0)));
    }

    protected override Node Build() =>
        new Node("Talents", Kit.Row(abilities, passives).Spaced(Spacing).Hug().At(Anchor.Left)).Sized(room * (size + Spacing), size);

    private void Show(Adventurer adv, IEnumerable<Ability> shownAbilities, IEnumerable<Passive> shownPassives)
    {
        abilities.Show(shownAbilities, (icon, ability) => icon.Show(ability));
        passives.Show(shownPassives, (icon, passive) => icon.Show(passive, adv));
        abilities.Root.Active = abilities.Count > 0;
        Root.Children[0].Scaled(room / (float)Math.Max(abilities.Count + passives.Count, room));
    }
}
