using System.Runtime.CompilerServices;
using Velmoria.Backend;

namespace Velmoria.UI;

/// <summary>The trove's screen hears from the save that every key has been placed, from the moment the game is loaded.</summary>
internal static class TroveAnswers
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Answer() => Deserialize.AllKeysPlaced += () => UITreasureTrove.ResetTrove(forced: false);
}
