namespace Velmoria.AssetTools;

/// <summary>A set of pictures drawn by code. The draw command finds every family by itself.</summary>
internal interface IArtFamily
{
    IEnumerable<Picture> Draw();
}

/// <summary>One picture and its name: its path under assets/art without the extension.</summary>
internal sealed record Picture(string Name, Drawing Svg);
