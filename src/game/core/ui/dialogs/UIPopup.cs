using Velmoria.Audio;
using Velmoria.Data;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>The game's one information window. Requests queue up and are shown one at a time; texts arrive already translated.</summary>
public sealed partial class UIPopup : Screen<UIPopup>
{
    /// <summary>Set just before a request, to offer a reroll with that kind of book.</summary>
    public static UIReroll.RerollType rerollType;

    /// <summary>Set just before a request, to rate that adventurer's evolved role under the text.</summary>
    public static Adventurers.Adventurer? advancedAdv;

    private static readonly Entry blank = new(Type.TextOnly, "");

    private readonly List<Entry> entries = [];

    public enum Type
    {
        TextOnly,
        TitleText,
        TitleIconText,
        IconText,
    }

    public Entry currentEntry { get; private set; } = blank;

    /// <summary>Shows the text of a key.</summary>
    public static void ShowKey(string key) => ShowText(GetText(key));

    public static void ShowText(string description, TextAlign alignment = TextAlign.Start) =>
        instance?.AddNewEntry(new Entry(Type.TextOnly, description, alignment));

    public static void ShowTitleAndText(string title, string description, TextAlign alignment = TextAlign.Start) =>
        instance?.AddNewEntry(new Entry(Type.TitleText, description, alignment, title));

    public static void ShowIconAndTitleAndText(Sprite? icon, string title, string description, TextAlign alignment = TextAlign.Start) =>
        instance?.AddNewEntry(new Entry(Type.TitleIconText, description, alignment, title, icon));

    public void AddNewEntry(Entry entry)
    {
        entries.Add(entry);
        if (!Node.ActiveInScene)
        {
            DisplayNext();
        }
    }

    public override void Close()
    {
        RaycastBlocker.StaticBlock();
        Node.Active = false;
        WasClosed();
    }

    public void WasClosed()
    {
        (currentEntry, rerollType, advancedAdv) = (blank, UIReroll.RerollType.None, null);
        DisplayNext();
    }

    protected override void OnCreated() => Node.Active = false;

    private void DisplayNext()
    {
        DropDuplicates();
        if (entries.Count == 0)
        {
            return;
        }

        currentEntry = entries[0];
        entries.RemoveAt(0);
        Fill(currentEntry);
        OfferReroll();
        Advanced_SetAdventurerInfo();
        SFX.PlaySFX("TooltipOpen");
        Node.Active = true;
    }

    /// <summary>Keeps the oldest of equal texts. A repeat of the text last shown is kept only when nothing else is waiting.</summary>
    private void DropDuplicates()
    {
        for (var i = entries.Count - 1; i >= 0 && entries.Count > 1; i--)
        {
            var text = entries[i].text;
            if (text == currentEntry.text || entries.FindIndex(other => other.text == text) < i)
            {
                entries.RemoveAt(i);
            }
        }
    }

    private void OfferReroll()
    {
        reroll.Active = rerollType != UIReroll.RerollType.None;
        if (reroll.Active)
        {
            UIReroll.rerollType = rerollType;
        }

        rerollType = UIReroll.RerollType.None;
    }

    private void Advanced_SetAdventurerInfo()
    {
        if (advancedAdv is not { } adv || !Roles.IsEvolved(adv.role.type))
        {
            advancedAdventurer.Active = false;
            return;
        }

        var (armour, heaviest) = (GearData.GetTier(adv.role.armorType), GearData.GetTier(GearData.ArmorWeight.Heavy));
        attackRating.Show((heaviest - armour + 1) * adv.stats.factors.damageFactor / 3f / 11f + 0.17f);
        defenseRating.Show(armour * adv.stats.factors.survivalFactor / 3f / 11f);
        utility.Show(General.Utility(adv.role.type));
        advancedAdventurer.Active = true;
    }

    public sealed record Entry(Type type, string text, TextAlign alignment = TextAlign.Start, string title = "", Sprite? icon = null);
}
