namespace Velmoria.Journeys;

/// <summary>
/// Plays every *.pilot file of this folder. A line "# options: --lang ar --save tests/fixtures/x.json" gives the pilot's options;
/// with several such lines the script is played once for each. Paths are relative to the project's root.
/// </summary>
public sealed class ScriptTests
{
    [EveryScript]
    public async Task Plays(string script, string options)
    {
        await using var pilot = new PilotProcess([.. options.Split(' ', StringSplitOptions.RemoveEmptyEntries), script]);
        await pilot.Quit();
    }
}
