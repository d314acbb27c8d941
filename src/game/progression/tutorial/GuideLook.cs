using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Races;

namespace Velmoria.Tutorials;

/// <summary>The guide, a gnome who keeps the ostrel's ledgers: only ever drawn, never hired.</summary>
public static class GuideLook
{
    public static readonly Adventurer Pip =
        new("Pip", "105_4_0_1,203_5_0_1,303_6_2_1,403_1_0_1,503_6_0_1,603_4_0_1,702_1_0_1,", "1,5,0,4,0,6", "guide-pip", Race.Gnome, false);
}
