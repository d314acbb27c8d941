using Velmoria.Icons;

namespace Velmoria.UI;

// TODO: open a slot to look at, replace, take off or dye its item.
/// <summary>The six gear slots of the roster's selected adventurer, three on each side of the figure.</summary>
public sealed class UIAdventurerGear : Screen<UIAdventurerGear>
{
    private readonly ItemFrame[] slots = [.. Enumerable.Range(0, 6).Select(_ => new ItemFrame(108))];

    public static void DisplayGear()
    {
        foreach (var (i, frame) in (instance?.slots ?? []).Index())
        {
            frame.ShowGear(UIAdventurers.notTavern?.m_adventurer?.Equipped.FirstOrDefault(item => item.slotIndex == i));
        }
    }

    protected override Node Build() =>
        new("Gear", slots.Select((frame, i) => frame.Root.At(new Vector2(i / 3, 1 - i % 3 / 2f))));
}
