using Velmoria.Localization;

namespace Velmoria.Data;

/// <summary>The vocabulary that the whole game shares. The numbers of its enums are stored in saves and must never change.</summary>
public static partial class General
{
    public const int AttributeCount = 6;

    /// <summary>An adventurer's quality, an item's rarity and a quest's difficulty.</summary>
    public enum Quality { White, Green, Blue, Purple, Red }

    public enum Duration { Ten, Twenty, Fourty, OneHour, TwoHours, FourHours, SixHours, TwelveHours, Count }

    public enum Language { English, Arabic }

    public enum PriceType { Gold, Gems }

    /// <summary>Whose a shown record is: the player's, a visited friend's, or a hired mercenary's.</summary>
    public enum Ownage { Owned, Viewed, Borrowed }

    /// <summary>Whether an adventurer is put forward for a guild quest or is out on one.</summary>
    public enum GuildAssociation { None, Nominated, Active }

    public static Color GetQualityColor(Quality quality) => quality switch
    {
        Quality.Green => new Color(0, 1, 0),
        Quality.Blue => new Color(0, 0.6f, 1),
        Quality.Purple => new Color(0.608f, 0, 1),
        Quality.Red => new Color(1, 0.5f, 0),
        _ => Color.White,
    };

    public static Color GetGoldColor() => new(1, 0.682f, 0);

    public static void ShowQualityTooltip(Quality quality) => Core.Tell.Key("COMMON_" + quality.ToKey());

    public static string GetQualityText(Quality quality) =>
        Enum.IsDefined(quality) ? LocalizationManager.GetText("COMMON_DIFFICULTY_" + quality.ToKey()) : "";

    public static string GetStatName(int index) =>
        index is >= 0 and < AttributeCount ? LocalizationManager.GetText("COMMON_" + ((StatType)index).ToKey()) : "";

    /// <summary>Reads a comma list into exactly six numbers; missing ones are 0.</summary>
    public static int[] ParseStatString(string text)
    {
        var values = ParseCommaString(text);
        Array.Resize(ref values, AttributeCount);
        return values;
    }

    /// <summary>Reads a comma list of whole numbers; a piece that is not one gives 0.</summary>
    public static int[] ParseCommaString(string text) =>
        Array.ConvertAll(text.Split(','), piece => int.TryParse(piece, out var value) ? value : 0);

    /// <summary>A value and its relative chance in a random pick.</summary>
    public sealed class WeightedEntry<T>(T value, float weight)
    {
        public T value = value;
        public float weight = weight;
    }
}
