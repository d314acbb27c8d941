/*
 * Spends a book on one adventurer and applies what it buys. Reroll leads to ShowConfirmation,
 * which offers either to spend a book or to buy one; ConfirmReroll then consumes it, and
 * OnBookSpent carries on from the callback. A skill book takes effect there and then, without
 * opening the picker. The other two kinds draw options, fill the cards and open the screen, where
 * SelectOption asks for confirmation and ConfirmOption applies the choice and saves it.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.Passives;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

/// <summary>
/// Spends a book to change an adventurer's affinity, abilities or first passive. The screen is the picker of what the book offers;
/// it has no way out but a choice, since the book is gone by then.
/// </summary>
public sealed partial class UIReroll : Screen<UIReroll>
{
    private const int AffinityChoices = 3;
    private const int PassiveChoices = 9;
    private const int GoodsTab = 2;

    /// <summary>The kind of reroll that the popup last offered.</summary>
    public static RerollType rerollType;

    /// <summary>
    /// Set together with the options once a book is spent; ConfirmOption saves this adventurer, so
    /// both must belong to the same reroll.
    /// </summary>
    private Adventurer adventurer = null!;
    private List<Option> options = [];

    public enum RerollType
    {
        None,
        Affinity,
        Skill,
        Passive,
    }

    /// <summary>The popup's button: asks whether to spend a book on the roster's selected adventurer, or to buy one.</summary>
    public static void Reroll()
    {
        // Does nothing unless a kind has been offered, an adventurer is selected and the picker
        // can be had. Turning None away here matters because BookFor would treat it as a passive
        // book.
        if (rerollType != RerollType.None && UIAdventurers.notTavern?.m_adventurer is { } adv && Panels.Get<UIReroll>(PanelId.Reroll) is { } picker)
        {
            picker.ShowConfirmation(rerollType, adv);
            UIPopup.instance?.Node.Active = false;
        }
    }

    /// <summary>Three weapons that the role can wield. The present affinity is among them only for want of others.</summary>
    public static List<WeaponType> DrawAffinities(Adventurer adv)
    {
        var candidates = GetPossibleWeaponType(adv).FindAll(type => type != WeaponType.Shield && type != adv.weaponAffinity);
        // With two other weapons the present affinity makes up the third; with only one other, two
        // cards are shown. It is added after the filter, so the filter's conditions don't apply to
        // it.
        return Draw(candidates.Count < AffinityChoices ? [.. candidates, adv.weaponAffinity] : candidates, AffinityChoices);
    }

    /// <summary>
    /// Leaves out all the passives the adventurer has, not just the first, so the one chosen can't
    /// duplicate one that stays. Count is the end marker of the enum and falls outside the range.
    /// </summary>
    public static List<Passive> DrawPassives(Adventurer adv) =>
        Draw([.. Enumerable.Range(0, (int)CharacterPassive.Count).Select(number => (Passive)number).Except(adv.role.passives)], PassiveChoices);

    public void SelectOption(int index)
    {
        // The index is a card's position and must lie within the options. The confirmation holds
        // on to the option itself, so later highlighting can't change what is applied.
        var option = options[index];
        Highlight(index);
        option.Explain();
        var question = GetText("REROLL_CHOOSE").Replace("[NAME]", option.Title);
        UIConfirmation.ShowConfirmationBasic(question, ButtonColor.Green, "UI_CONFIRM", () => ConfirmOption(option), isLocalized: true);
    }

    private static List<T> Draw<T>(List<T> candidates, int count)
    {
        // Taking the front of a shuffled list never picks the same entry twice, and a list shorter
        // than the count comes back whole. Both callers pass lists they have just built, so the
        // reordering touches no shared data.
        candidates.Shuffle();
        return [.. candidates.Take(count)];
    }

    /// <summary>
    /// Pairs the kind with its resource and the local player's stock. The resource's name also
    /// serves as the identifier that ConfirmReroll passes to ConsumeGoods.
    /// </summary>
    private static (ResourceType Good, int Owned) BookFor(RerollType kind) => kind switch
    {
        RerollType.Affinity => (ResourceType.AffinityBook, Players.localPlayer.affinityBooks),
        RerollType.Skill => (ResourceType.SkillBook, Players.localPlayer.skillBooks),
        _ => (ResourceType.PassiveBook, Players.localPlayer.passiveBooks),
    };

    private static void CountBook(Statistics statistics, RerollType kind)
    {
        statistics.affinityBooksUsed += kind == RerollType.Affinity ? 1 : 0;
        statistics.skillBooksUsed += kind == RerollType.Skill ? 1 : 0;
        statistics.passiveBooksUsed += kind == RerollType.Passive ? 1 : 0;
    }

    private static void ForgetAbilities(Adventurer adv)
    {
        // Only the first ability stays: [A, B, C] becomes [A]. The slice needs at least one
        // ability, which ConfirmReroll has checked before the book goes.
        adv.role.abilities = adv.role.abilities[..1];
        adv.modified.SafeAdd("ab", adv.role.serializedAbilities);
        UIAdventurers.SaveChange(adv);
    }

    /// <summary>
    /// Builds an option whose two actions wait: the tooltip runs when the card is tapped, the
    /// change to the affinity only from ConfirmOption.
    /// </summary>
    private static Option OptionFor(Adventurer adv, WeaponType weapon) =>
        new(IconsWeaponTypes.GetIcon(weapon), UIAdventurers.AffinityTitle(weapon), () => UIAdventurers.AffinityTooltip(weapon),
            () => adv.weaponAffinity = weapon);

    private static Option OptionFor(Adventurer adv, Passive passive) =>
        new(IconsPassives.GetIcon(passive), GetText($"PASSIVE_{passive.ToKey()}"), () => ShowPassiveTooltip(passive, adv), () =>
        {
            // Replaces the first passive and keeps the rest in order: [A, B] with C chosen becomes
            // [C, B]. The serialised form is read afterwards so that it holds the new list.
            adv.role.passives = [passive, .. adv.role.passives.Skip(1)];
            adv.modified.SafeAdd("p", adv.role.serializedPassives);
        });

    private void ShowConfirmation(RerollType kind, Adventurer adv)
    {
        var (good, owned) = BookFor(kind);
        // With no book left, the same dialog offers a purchase instead, naming the item after the
        // kind, such as "Skill Book".
        var agree = owned > 0
            ? ButtonType.Of("UI_CONFIRM", ButtonColor.Green, () => ConfirmReroll(kind, adv))
            : new ButtonType(GetText("UI_BUY"), GoodsTab, $"{kind} Book");
        UIConfirmation.ShowConfirmation(new Entry
        {
            desc = GetText(owned > 0 ? $"UI_{kind.ToKey()}BOOK_CONFIRM" : $"UI_NOMORE{kind.ToKey()}BOOKS"),
            desc2 = owned > 0 ? $"{GetText("REROLL_OWNED")} {owned}" : "",
            costGeneric = 1,
            genericCostIcon = IconsGear.GetResourceIcon(good),
            buttons = [agree, ButtonType.Of("UI_CANCEL")],
        });
    }

    private void ConfirmReroll(RerollType kind, Adventurer adv)
    {
        // With one ability or none there is nothing to forget, so this is refused before a book is
        // consumed.
        if (kind == RerollType.Skill && adv.role.abilities.Length <= 1)
        {
            UIPopup.ShowKey("UI_REROLLSKILLPOINTLESS");
            return;
        }

        // The effect sits in the callback, so that options are neither drawn nor shown before the
        // book is spent.
        Wrapper.ConsumeGoods(true, $"{BookFor(kind).Good}", 1, () => OnBookSpent(kind, adv));
    }

    private void OnBookSpent(RerollType kind, Adventurer adv)
    {
        Players.localPlayer.Count(stats => CountBook(stats, kind));
        SFX.PlaySFX("Reroll");
        if (kind == RerollType.Skill)
        {
            // Saves by itself and returns, since there is nothing to choose and ConfirmOption
            // won't run.
            ForgetAbilities(adv);
            return;
        }

        adventurer = adv;
        options = kind == RerollType.Affinity
            ? DrawAffinities(adv).ConvertAll(weapon => OptionFor(adv, weapon))
            : DrawPassives(adv).ConvertAll(passive => OptionFor(adv, passive));
        title.SetKey($"REROLL_{kind.ToKey()}_TITLE");
        // Title and cards are filled before the panel opens because this screen has no OnShown to
        // do it.
        cards.Show(options, (card, option) => card.Show(option));
        // No card has index -1, so this clears any mark left from an earlier reroll.
        Highlight(-1);
        Panels.Open(PanelId.Reroll);
    }

    private void Highlight(int index)
    {
        foreach (var (i, card) in cards.Shown.Index())
        {
            card.Root.SetSelected(i == index);
        }
    }

    private void ConfirmOption(Option option)
    {
        // Applied before SaveChange, so that the saved adventurer already has the choice.
        option.Apply();
        SFX.PlaySFX("Learn");
        Node.Active = false;
        UIAdventurers.SaveChange(adventurer);
        UIAdventurers.notTavern?.Celebrate(Flourish.Learn(1));
    }

    private sealed record Option(Sprite? Icon, string Title, Action Explain, Action Apply);
}
