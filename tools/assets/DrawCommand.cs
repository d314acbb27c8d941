/*
 * Finds the art families by reflection, has them draw their pictures and writes those whose name
 * starts with the prefix, replacing files of the same name. The exit code is 1 if no name matched.
 */
using System.CommandLine;

namespace Velmoria.AssetTools;

/// <summary>Writes the pictures of every <see cref="IArtFamily"/> into assets/art.</summary>
internal static class DrawCommand
{
    public static Command Create()
    {
        var prefix = new Argument<string>("prefix")
        {
            Description = "Only pictures whose name starts with this, such as icons/roles.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("draw", "Writes the generated pictures into assets/art.") { prefix };
        command.SetAction(result => Draw(result.GetRequiredValue(prefix)));
        return command;
    }

    private static int Draw(string prefix)
    {
        // The prefix filters after drawing, so it spares writing but not work. ToList finishes all
        // the drawing before the first file is touched.
        var pictures = Families().SelectMany(family => family.Draw())
            .Where(picture => picture.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        foreach (var picture in pictures)
        {
            var file = Path.Combine(Repository.Art, picture.Name + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, picture.Svg.ToString());
        }

        Console.WriteLine($"{pictures.Count} pictures written.");
        return pictures.Count > 0 ? 0 : 1;
    }

    /// <summary>
    /// A new family needs no registration, only a public constructor without parameters. The
    /// abstract test also drops the interface itself.
    /// </summary>
    private static IEnumerable<IArtFamily> Families() =>
        typeof(IArtFamily).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(IArtFamily)))
            .Select(type => (IArtFamily)Activator.CreateInstance(type)!);
}
