namespace Velmoria.UI;

// TODO: tell the player when the server asks for a newer version.
public static class UIVersionCheck
{
    public static string version = "";
    public static int versionCompare = 999999;
}
