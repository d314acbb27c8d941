using Velmoria.UI;

namespace Velmoria.PVP;

/// <summary>The arena lobby: the line-up of four, the tokens, the rank, the queue, and the duel that it starts.</summary>
public sealed partial class Armory : Screen<Armory>
{
    public Match match { get; } = new();

    protected override Node Build() => Kit.Column();
}
