namespace Velmoria.AssetTools.Sound;

/// <summary>Clips that share a folder, a format and a loudness (as <see cref="Meter.Loudness"/> measures it).</summary>
internal sealed record Family(string Folder, double Loudness, bool Loops, bool Stereo)
{
    public static readonly Family Music = new("music", -19, Loops: true, Stereo: true);
    public static readonly Family Sting = new("music", -16, Loops: false, Stereo: true);
    public static readonly Family Ambience = new("ambience", -31, Loops: true, Stereo: true);
    public static readonly Family Effect = new("sfx", -17, Loops: false, Stereo: false);
    public static readonly Family Interface = new("sfx", -22, Loops: false, Stereo: false);
    public static readonly Family Voice = new("sfx", -16, Loops: false, Stereo: false);
}

/// <summary>One file under assets/audio and how it is made.</summary>
internal sealed record Clip(string Name, Family Family, Func<Track> Render)
{
    public static IEnumerable<Clip> All => [.. Music.Clips, .. Ambience.Clips, .. Effects.Clips, .. Voices.Clips];

    public string Id => $"{Family.Folder}/{Name}";

    public string FilePath => Path.Combine(Repository.Assets, "audio", Family.Folder, Name + ".ogg");
}
