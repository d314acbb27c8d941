/*
 * Composes and shows the popups about an adventurer's role, race, rank, affinity, abilities,
 * traits and lender. Most texts come from keys built out of a fixed prefix and the key of an enum
 * value, with bracketed placeholders replaced afterwards, so a new enum value needs matching
 * texts. Taps on the panel come through OnSelected, which does nothing when nobody is selected.
 * Affinity, abilities and traits call OfferReroll before they show their text, since the popup's
 * reroll type is shared static state.
 */
using Velmoria.Art;
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Icons;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Races;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.UI.UIReroll;

namespace Velmoria.UI;

// The popups that explain each thing on the details panel. The static ones serve other screens too.
public sealed partial class UIAdventurers
{
    /// <summary>Keeps the sign of a grade such as "A+" on its right in an Arabic line.</summary>
    private const char LeftToRightMark = '\u200E';

    /// <summary>
    /// Feeds the sentence in ShowRaceInfo and changes no attribute itself. A race with several
    /// gains has one entry for each, as the Dryad has; a race without an entry gets an empty list
    /// there.
    /// </summary>
    private static readonly Dictionary<Race, (int Points, string Key)[]> raceGains = new()
    {
        [Race.Human] = [(1, "COMMON_ALLSTAT")],
        [Race.Orc] = [(3, "COMMON_STRENGTH")],
        [Race.Elf] = [(3, "COMMON_DEXTERITY")],
        [Race.WoodElf] = [(3, "COMMON_WISDOM")],
        [Race.Halfling] = [(3, "COMMON_CHARISMA")],
        [Race.Dwarf] = [(3, "COMMON_CONSTITUTION")],
        [Race.Gnome] = [(3, "COMMON_INTELLIGENCE")],
        [Race.Dryad] = [(2, "COMMON_INTELLIGENCE"), (2, "COMMON_CHARISMA")],
    };

    public static void RoleTooltip(Adventurer? adv)
    {
        if (adv is not null)
        {
            UIPopup.advancedAdv = adv;
            UIPopup.ShowIconAndTitleAndText(IconsWeaponTypes.GetRoleIcon(adv.role.type), GetText(adv.role.nameKey), Describe(adv.role));
        }
    }

    /// <summary>What a role is, what it wears and what it wields.</summary>
    public static string Describe(Roles.Role role)
    {
        // Goes through the weapon types and keeps those the role can use. The separator below
        // starts with a line break, so the first weapon needs its dash written out before the
        // join.
        var weapons = GearData.WeaponTypes.Where(type => GearData.CanUse(type, role.type)).Select(type => GetText($"WEAPON_{type.ToKey()}"));
        return $"{GetText($"{role.nameKey}_DESCRIPTION")}\n\n{ArmorOf(role)}\n\n{GetText("ROLE_CANWIELD")}\n - {string.Join("\n - ", weapons)}";
    }

    public static string ArmorOf(Roles.Role role) => GetText("ROLE_WEARS").Replace("[ARMOR]", GetText($"ITEM_{role.armorType.ToKey()}"));

    /// <summary>Who put the adventurer forward: a guild member for a guild's quest, else the friend who lent it.</summary>
    public static void AdventurerBorrowedTooltip(Adventurer? adv)
    {
        // A null adventurer fails this test and falls through to the friends' branch, where it
        // gets the general text without a lender.
        if (adv is not null and not { guildAssociation: General.GuildAssociation.None })
        {
            var member = UIGuild.members.Find(member => member.id == adv.borrowedFrom);
            UIPopup.ShowText(WithLender(GetText("UI_NOMINATEDTIP"), member?.displayName));
            return;
        }

        var lender = adv is null ? null : Friends.FriendsList.friends.Find(friend => friend?.id == adv.borrowedFrom);
        UIPopup.ShowText(WithLender(GetText("UI_BORROWEDTIP"), lender?.displayName));
    }

    /// <summary>
    /// The lender may no longer be among the members or friends; the name is then null and the line
    /// about the source is left out.
    /// </summary>
    private static string WithLender(string text, string? lender) =>
        lender is null ? text : $"{text}\n\n{GetText("UI_BORROWEDTIP_SOURCE").Replace("[FRIEND]", lender)}";

    public static void RankingTooltip(DataRankings.RankType rank) =>
        UIPopup.ShowTitleAndText(
            $"{GetText("UI_RANK_CURRENT")} {DataRankings.GetRankText(rank)}{LeftToRightMark}", GetText("UI_RANK_DESC"), TextAlign.Center);

    public static string AffinityTitle(GearData.WeaponType weapon) => AffinityText("AFFINITY_GENERICTITLE", weapon);

    public static void AffinityTooltip(GearData.WeaponType weapon) =>
        UIPopup.ShowIconAndTitleAndText(IconsWeaponTypes.GetIcon(weapon), AffinityTitle(weapon), AffinityText("AFFINITY_DESC", weapon));

    private static string AffinityText(string key, GearData.WeaponType weapon) =>
        GetText(key).Replace("[WEAPON]", GetText($"AFFINITY_{weapon.ToKey()}"));

    /// <summary>
    /// Matches by name: the race's name must also exist in EntitiesData.Type, otherwise the popup
    /// gets no icon.
    /// </summary>
    private static Sprite? RaceIcon(Race race) => Enum.TryParse($"{race}", out EntitiesData.Type kind) ? IconsEnemies.GetIcon(kind) : null;

    private static void ShowRaceInfo(Adventurer adv)
    {
        var race = adv.race.ToKey();
        // For a Dryad this joins two parts, each reading +2 and the attribute's name.
        var gain = JoinList([.. raceGains.GetValueOrDefault(adv.race, []).Select(each => $"+{each.Points} {GetText(each.Key)}")]);
        UIPopup.ShowIconAndTitleAndText(
            RaceIcon(adv.race),
            GetText($"ENTITY_SINGLE_{race}"),
            $"{GetText($"ENTITY_{race}_DESC")}\n\n{GetText($"ENTITY_{race}_LIST")} {GetText("ENTITY_GAIN")} {gain}.");
    }

    /// <summary>A developer's view of the numbers behind the look.</summary>
    private static void DebugAvatar(Adventurer adv) =>
        UIPopup.ShowText(string.Join('\n', DataAvatar.ParseAvatar(adv.avatar)
            .Select((numbers, group) => $"{(ArtData.GroupType)group}: {string.Join(", ", numbers)}")));

    /// <summary>A tap handler that acts on whoever is selected at the time.</summary>
    private Action OnSelected(Action<Adventurer> act) => () =>
    {
        if (m_adventurer is { } adv)
        {
            act(adv);
        }
    };

    private void WeaponAffinityTooltip(Adventurer adv)
    {
        // Affinity can be rerolled only from the highest level on.
        OfferReroll(adv, RerollType.Affinity, when: adv.level >= Tools.MAX_LEVEL);
        AffinityTooltip(adv.weaponAffinity);
    }

    private void OnAbilityClicked(Adventurer adv, int index)
    {
        // The first ability, index 0, is explained like the others but not offered for a reroll.
        OfferReroll(adv, RerollType.Skill, when: index > 0);
        AbilityIcon.Explain(adv.role.abilities[index]);
    }

    private void OnPassiveClicked(Adventurer adv, int index)
    {
        // The reverse of abilities: only the first trait can be rerolled.
        OfferReroll(adv, RerollType.Passive, when: index == 0);
        Passives.ShowPassiveTooltip(adv.role.passives[index], adv);
    }

    /// <summary>
    /// Writes None when a condition fails instead of leaving the field alone, since an offer from
    /// an earlier popup would otherwise remain. For an owned adventurer on the roster, ability 2
    /// gives Skill; in the tavern, or on loan, the same tap gives None.
    /// </summary>
    private void OfferReroll(Adventurer adv, RerollType kind, bool when) =>
        UIPopup.rerollType = when && !isTavern && !adv.isBorrowed ? kind : RerollType.None;
}
