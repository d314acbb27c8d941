using System.Text.RegularExpressions;
using SkiaSharp;
using Velmoria.Localization;
using Velmoria.UI;

namespace Velmoria.Pilot;

/// <summary>Looks for what a player would see as broken: in the window now, and content missed since the last audit.</summary>
internal static partial class Audit
{
    private const float TolerancePixels = 2;

    /// <summary>A label shrinks in steps, so a text a hair below its least reads as at it.</summary>
    private const float SizeTolerance = 0.05f;

    private const float StandingOpacity = 0.99f;

    /// <summary>A line is taller than its letters by about this share of the font size, above and below.</summary>
    private const float Leading = 0.22f;

    public static List<string> Run()
    {
        // Drawing is what opens the sprites and finds the damaged ones.
        using (var surface = SKSurface.CreateNull((int)Viewport.Size.X, (int)Viewport.Size.Y))
        {
            Renderer.Draw(surface.Canvas);
        }

        var sight = new Sight();
        var uncovered = sight.Elements.FindAll(element =>
            (element.Label is not null || Element.IsPressable(element.Control)) && !element.IsFadedOut && sight.CoverOf(element) is null);

        // What the player has typed is not the game's to get right.
        var labels = uncovered.FindAll(element => element.Label is not null && element.Owner is not TextField);
        List<string> problems =
        [
            .. Diagnostics.Missing.Select(missing => $"missing {missing.Kind} {missing.Name}"),
            .. labels.SelectMany(WordingProblems),
            .. labels.Where(element => element.Label!.IsClipped).Select(element => $"clipped label {element}"),
            .. uncovered.Where(IsStanding).Select(TooSmall).OfType<string>(),
            .. Overlaps(labels.FindAll(element => element.Placed.OnCanvas && element.IsInView)),
            .. uncovered.Where(LeavesWindow).Select(element => $"outside the window: {element}"),
            .. PassingOverNeeded(),
        ];
        Diagnostics.ForgetMissing();
        return problems;
    }

    private static IEnumerable<string> WordingProblems(Element element)
    {
        var text = element.Label!.Text;
        foreach (var placeholder in Placeholders.In(text).Where(IsOurs))
        {
            yield return $"unfilled placeholder {placeholder} in {element}";
        }

        if (BareKey().IsMatch(text))
        {
            yield return $"a key in place of its text: {element}";
        }

        if (Markup().IsMatch(text))
        {
            yield return $"markup shown as text: {element}";
        }
    }

    /// <summary>A guild may call itself [ABC]; only what some text of the game holds is a placeholder.</summary>
    private static bool IsOurs(string placeholder)
    {
        var table = LocalizationManager.TableOf(Data.Variables.language);
        return placeholder[0] == '{' || table.Keys.SelectMany(table.VariantsOf).Any(text => text.Contains(placeholder));
    }

    /// <summary>
    /// A label in full view whose text fits. One that fades and grows as it comes or goes, as a banner does, is measured once it
    /// stands; one clipped is named as that already.
    /// </summary>
    private static bool IsStanding(Element element) =>
        element.Label is { IsClipped: false } && element.IsInView && element.Placed.Opacity >= StandingOpacity;

    /// <summary>A text drawn smaller than its kind may be, in units of the 1080 high interface, as the player sees it.</summary>
    private static string? TooSmall(Element element)
    {
        var toWindow = element.Placed.ToWindow;
        var pixelsPerUnit = new Vector2(toWindow.M21, toWindow.M22).Length();
        var size = element.Label!.DrawnFontSize * pixelsPerUnit / Viewport.InterfaceScale;
        var least = TextSizes.LeastFor(element.Node);
        var kind = least < TextSizes.Body ? "a caption" : "body text";
        return size < least - SizeTolerance ? $"text too small: {element} drawn at {size:0.#} units, {kind} needs {least:0}" : null;
    }

    private static IEnumerable<string> Overlaps(List<Element> labels) =>
        from layer in labels.GroupBy(LayerOf)
        from back in layer
        from front in layer
        where back.Order < front.Order
        let shared = InkOf(back).Intersect(InkOf(front))
        where shared.Width > TolerancePixels && shared.Height > TolerancePixels
        select $"overlapping labels {back} and {front}";

    /// <summary>The window, panel or canvas that a label belongs to. A toast or a tooltip may rightly lie over another's text.</summary>
    private static Node? LayerOf(Element element) =>
        element.Ancestry.FirstOrDefault(node => node.Get<InputBlocker>() is not null || node.Get<Canvas>() is not null);

    private static Rect InkOf(Element element)
    {
        var (text, margin) = (element.Label!.TextRect, new Vector2(0, element.Label.DrawnFontSize * Leading));
        return new Rect(text.Min + margin, text.Size - 2 * margin).Transform(element.Placed.ToWindow).Intersect(element.Placed.Clip);
    }

    private static bool LeavesWindow(Element element)
    {
        // The world, lists and maps reach beyond the window by design; so may a sheet that covers all of it.
        var (window, bounds) = (new Rect(Vector2.Zero, Viewport.Size), element.Bounds);
        return element.Placed.OnCanvas
            && !element.Ancestry.Skip(1).Any(node => node.ClipsChildren)
            && !Holds(window, bounds)
            && !Holds(bounds, window);
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.Inflate(TolerancePixels) is var room && room.Contains(inner.Min) && room.Contains(inner.Max);

    [GeneratedRegex(@"\b[A-Z]{2,}(_[A-Z0-9]+)+\b")]
    private static partial Regex BareKey();

    [GeneratedRegex(@"</?(b|i|br|color|size|sprite)\b[^<>]*>")]
    private static partial Regex Markup();
}
