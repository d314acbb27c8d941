/*
 * Turns an adventurer's stored look into tinted pictures on a rig's face. The constructor parses
 * the look, after which Skin and BodyPart also serve the composer of the whole body. Compose
 * empties the face, draws the bare head, then takes each feature group in turn and puts its
 * picture into the numbered container that its sorting index names.
 */
using Velmoria.Animations;
using Velmoria.Data;
using static Velmoria.Art.ArtData;

namespace Velmoria.Art;

/// <summary>
/// Draws one adventurer's head. Looks also come from other players, so a feature or a shade that the tables lack is left out.
/// </summary>
internal sealed class HeadComposer
{
    private readonly Races.Race race;
    /// <summary>
    /// One row for each GroupType, found by the type's number: group id, entry index, placement
    /// index, then optional flags.
    /// </summary>
    private readonly int[][] parsed;
    /// <summary>
    /// Read in pairs that together pick a shade: fields 0 and 1 for skin, 2 and 3 for hair, 4 and 5
    /// for eyes.
    /// </summary>
    private readonly int[] colors;

    public HeadComposer(Adventurers.Adventurer adventurer)
    {
        race = adventurer.race;

        // Reading an empty avatar rolls the colours too, so it comes first.
        parsed = DataAvatar.ParseAvatar(adventurer.avatar);
        colors = DataAvatar.ParseColors(adventurer.colors);
    }

    public Color Skin => Shade(ArtColors.instance.skin, 0);

    /// <summary>The picture of one of this race's body parts.</summary>
    public Sprite? BodyPart(string part) => Sprite.Named($"figures/body/{(Enum.IsDefined(race) ? race : Races.Race.Human)}/{part}");

    public void Compose(Node face, ArtArmorSet? headwear)
    {
        // The helmet's holder is a child of the face too and is already dyed by now, so clearing
        // it here would lose the helmet.
        foreach (var child in face.Children.Where(child => !child.Name.StartsWith(Rig.GearMark, StringComparison.Ordinal)))
        {
            child.Clear();
        }

        face.Find(Rig.SkinName)?.Stack(BodyPart("Head"), Skin);
        for (var type = GroupType.Hair; type <= GroupType.FacialHair; type++)
        {
            if (!Hides(headwear, type))
            {
                VisualizeFeature(face, type, capped: headwear is { capsHair: true });
            }
        }
    }

    private static bool Hides(ArtArmorSet? headwear, GroupType type) => type switch
    {
        GroupType.Hair or GroupType.Ears => headwear is { hidesHair: true },
        GroupType.FacialHair => headwear is { hidesBeard: true },
        _ => false,
    };

    private void VisualizeFeature(Node face, GroupType type, bool capped)
    {
        // A row such as [7, 2, 0] or [7, 2, 0, 1] is drawn; [7, 2, 0, 0] is switched off by its
        // first flag, and a missing row or one under three numbers draws nothing.
        if (parsed.ElementAtOrDefault((int)type) is not [var id, var entryIndex, var placementIndex, .. var flags] || flags is [0, ..])
        {
            return;
        }

        // The id is searched for, while the entry and placement numbers are plain positions, so
        // one out of range gives null and the feature is skipped.
        var entry = DataAvatar.GroupsFor(race, type).Find(group => group.id == id)?.entries.ElementAtOrDefault(entryIndex);
        if (entry?.sprite is null || entry.placements.ElementAtOrDefault(placementIndex) is not { } placement
            || face.Find($"{GetSortingIndex(entry.childSprite ?? entry.sprite, placement.aboveHair)}") is not { Children: [var feature, ..] })
        {
            return;
        }

        feature.Clear();
        feature.Active = true;
        feature.Place(placement.position, placement.rotation, new Vector2(type == GroupType.Eyes ? EyeBlink.ArtScale : placement.scale));
        // Only the pictures change under a cap; the container and placement still come from the
        // uncapped entry.
        var art = capped ? entry.capped ?? entry : entry;
        feature.Stack(art.childSprite, FillColor(type));
        feature.Stack(art.sprite, type == GroupType.Ears ? Skin : Color.White);
    }

    private Color FillColor(GroupType type) => type switch
    {
        GroupType.Hair or GroupType.Eyebrows or GroupType.FacialHair => Shade(ArtColors.instance.hair, 2),
        GroupType.Eyes => Shade(ArtColors.instance.eyes, 4),
        _ => Color.White,
    };

    /// <summary>
    /// Both numbers of the pair must exist: field 4 needs at least six colours, and with five the
    /// result is white, which leaves the picture untinted.
    /// </summary>
    private Color Shade(List<ColorGroup> table, int field) =>
        (field + 1 < colors.Length ? ArtColors.Shade(table, colors[field], colors[field + 1]) : null) ?? Color.White;
}
