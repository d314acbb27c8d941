namespace Velmoria.Data;

/// <summary>Holds the language that texts are looked up in.</summary>
public static class Variables
{
    public static General.Language language;
}
