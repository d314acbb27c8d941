using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Data.GearData;

namespace Velmoria.Icons;

/// <summary>The pictures of what the company owns: gear and resources.</summary>
public static class IconsGear
{
    private static readonly IconSet<ResourceType> resources = IconSet.Of("resources", ResourceType.Shard, ResourceType.Rune);
    private static readonly IconSet<int> shards = IconSet.Numbered("shards", 10);
    private static readonly IconSet<int> runes = IconSet.Numbered("runes", 6);

    /// <param name="type">The kind of resource.</param>
    /// <param name="runeIndex">Which shard or rune; the other resources have one picture each.</param>
    public static Sprite? GetResourceIcon(ResourceType type, int runeIndex = 0) => type switch
    {
        ResourceType.Shard => shards[runeIndex],
        ResourceType.Rune => runes[runeIndex],
        _ => resources[type],
    };

    /// <summary>Draws the item in place of the image's own picture. The image's node keeps the layers for the next item.</summary>
    public static void SetIcon(Gear? gear, Image? template, bool greyedOut = false)
    {
        if (gear is null || template is null)
        {
            return;
        }

        template.Sprite = null;
        var icon = template.Node.GetInChildren<GearIcon>(includeHidden: true) ?? template.Node.Add(new GearIcon().Root).Require<GearIcon>();
        icon.Show(gear, greyedOut);
    }

    /// <summary>Shows the item inside a rim of its quality's colour, or the empty slot when there is none.</summary>
    public static ItemFrame ShowGear(this ItemFrame frame, Gear? gear, bool greyedOut = false)
    {
        if (gear is null)
        {
            frame.ShowEmpty();
            return frame;
        }

        SetIcon(gear, frame.Show(null, General.GetQualityColor(gear.quality)).Icon, greyedOut);
        return frame;
    }
}
