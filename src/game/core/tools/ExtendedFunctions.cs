using Velmoria.Data;
using Velmoria.Quests;

namespace Velmoria;

/// <summary>Small shared extension methods: random picks, change dictionaries, the ground grid, dates, labels and nodes.</summary>
public static partial class ExtendedFunctions
{
    private const float GridColumnWidth = 8.68f;
    private const float GridRowHeight = 6.14f;

    /// <summary>Adds up in single precision, in list order.</summary>
    public static float Sum(this List<float> values)
    {
        var sum = 0f;
        foreach (var value in values)
        {
            sum += value;
        }

        return sum;
    }

    /// <summary>Draws an index with a chance in proportion to its weight; -1 for an empty list.</summary>
    public static int WeightedRandom(this List<float> weights)
    {
        var roll = Sum(weights) * Rng.Value;
        for (var i = 0; i < weights.Count; i++)
        {
            if (roll < weights[i])
            {
                return i;
            }

            roll -= weights[i];
        }

        return weights.Count - 1;
    }

    public static int GetWeightedRandom(this List<General.WeightedEntry<int>> entries) => entries.GetWeightedRandom(whenEmpty: 1);

    public static T GetWeightedRandom<T>(this List<General.WeightedEntry<T>> entries, T whenEmpty = default) where T : struct =>
        entries.Count == 0 ? whenEmpty : entries[entries.ConvertAll(entry => entry.weight).WeightedRandom()].value;

    /// <summary>Raises the weight of a value by one, adding it when it is new.</summary>
    public static void WeightedAdd(this List<General.WeightedEntry<int>> entries, int value)
    {
        if (entries.Find(entry => entry.value == value) is { } known)
        {
            known.weight += 1;
        }
        else
        {
            entries.Add(new(value, 1));
        }
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Rng.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    /// <summary>Inserts or replaces, so that an upload carries only the newest value of a changed field.</summary>
    public static void SafeAdd(this JsonData dictionary, string key, object? value) => dictionary[key] = value;

    /// <summary>Writes a record's field and, when that changes it, notes its saved form under its save key.</summary>
    public static void Track<T>(this JsonData changes, ref T stored, T value, string key, object saved)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            changes.SafeAdd(key, saved);
        }
    }

    /// <summary>Removes every quest but the gemlin's, the only one that pays in gems.</summary>
    public static void ClearExceptGemlin(this List<QuestStructure.GeneratedQuest> quests) =>
        quests.RemoveAll(quest => quest.loot.type != QuestStructure.LootType.Gems);

    /// <summary>Snaps to the headquarters' diamond lattice, whose points have a column and a row of equal parity.</summary>
    public static Vector2 RoundToGrid(this Vector2 position, float gridSize = 1)
    {
        var width = GridColumnWidth * gridSize;
        var height = GridRowHeight * gridSize;
        var column = (int)MathF.Round(position.X / width);
        var row = (int)MathF.Round(position.Y / height);
        if (int.IsOddInteger(column) && int.IsEvenInteger(row))
        {
            column = 2 * (int)MathF.Round(position.X / (2 * width));
        }
        else if (int.IsEvenInteger(column) && int.IsOddInteger(row))
        {
            row = 2 * (int)MathF.Round(position.Y / (2 * height));
        }

        return new Vector2(column * width, row * height);
    }

    /// <summary>The name of an enum value as it stands in text keys.</summary>
    public static string ToKey<T>(this T value) where T : struct, Enum => value.ToString().ToUpperInvariant();
}
