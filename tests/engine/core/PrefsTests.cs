/*
 * Saves, damages and reopens preference files in a temporary folder that each test has to itself.
 * Prefs is shared state, with one file open at a time, so opening a path again is how a test reads
 * back what is on disk, and Dispose resets it before the folder is deleted.
 */
namespace Velmoria.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Hides the class of the same name, which is why the tests write System.IO.File in full.
    /// </summary>
    private string File => Path.Combine(folder.FullName, "prefs.json");

    public void Dispose()
    {
        Prefs.Reset();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void SavedValuesSurviveAndAWrongTypeReadsAsTheDefault()
    {
        Prefs.Open(File);
        Prefs.SetInt("lang", 1);
        Prefs.SetFloat("volume", 0.35f);
        Prefs.SetString("name", "سالم");
        Prefs.Save();
        Prefs.Open(File);

        // "name" holds text, so reading it as a number gives the default, 9.
        Assert.Equal((1, 0.35f, "سالم", 9), (Prefs.GetInt("lang"), Prefs.GetFloat("volume"), Prefs.GetString("name"), Prefs.GetInt("name", 9)));
    }

    /// <summary>
    /// Empty, cut off in the middle, sound JSON that is not an object, and a key given twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"lang\": ")]
    [InlineData("[1]")]
    [InlineData("{\"lang\": 1, \"lang\": 2}")]
    public void ADamagedFileIsSetAside(string content)
    {
        System.IO.File.WriteAllText(File, content);
        Prefs.Open(File);

        Assert.Equal(5, Prefs.GetInt("lang", 5));
        Assert.Equal(content, System.IO.File.ReadAllText(File + ".damaged"));
    }

    [Fact]
    public void ADamagedFileGivesWayToItsSpareCopyAndWithBothDamagedEveryValueIsTheDefault()
    {
        Prefs.Open(File);
        Prefs.SetInt("lang", 1);
        Prefs.Save();
        System.IO.File.WriteAllText(File, "{\"lang\": ");
        Prefs.Open(File);
        // A single save is enough for the spare copy to hold the value.
        Assert.Equal(1, Prefs.GetInt("lang"));

        Prefs.SetInt("lang", 2);
        Prefs.Save();
        System.IO.File.WriteAllText(File, "");
        System.IO.File.WriteAllText(File + ".spare", "[1]");
        Prefs.Open(File);
        Assert.Equal(5, Prefs.GetInt("lang", 5));
        // The damaged spare is set aside under a name of its own, apart from that of the main
        // file.
        Assert.Equal("[1]", System.IO.File.ReadAllText(File + ".spare.damaged"));
    }

    [Fact]
    public void ChosenValuesAreCarriedToAPlaceNeverPlayedButNotOverOneThatHasItsOwn()
    {
        // Neither of its two folders exists yet, so carrying values there has to create them.
        var fresh = Path.Combine(folder.FullName, "servers", "fresh", "prefs.json");
        var known = Path.Combine(folder.FullName, "known.json");
        System.IO.File.WriteAllText(known, "{\"lang\": 0}");
        Prefs.Open(File);
        Prefs.SetInt("lang", 1);
        Prefs.SetFloat("volume", 0.35f);

        // Nothing has been saved, so the values come from memory. A key without a value is
        // skipped, and the volume stays behind because it is not named.
        Prefs.CarryTo(fresh, "lang", "unset");
        Prefs.CarryTo(known, "lang");

        Prefs.Open(fresh);
        Assert.Equal((1, 0f, false), (Prefs.GetInt("lang"), Prefs.GetFloat("volume"), Prefs.Has("unset")));
        Prefs.Open(known);
        // The file's own 0 remains: neither the carried 1 nor the default 5 replaces it.
        Assert.Equal(0, Prefs.GetInt("lang", 5));
    }
}
