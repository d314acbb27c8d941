/*
 * Typed readers over a parsed JSON object, each looking up one member and either returning its
 * value or throwing a Refusal with status 400 that names the member and the rule it broke. OneOf
 * builds on Text and ObjectText on Object, so a wrong kind is refused there first. Flag and List
 * tolerate an absent member.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Reads the members of an object that a client sent, refusing the request when one is missing or of the wrong kind.</summary>
internal static class Arguments
{
    /// <summary>
    /// An absent member and a JSON null both fail the pattern and are refused; an empty text
    /// passes.
    /// </summary>
    public static string Text(this JsonObject source, string name, int maxLength = 256) =>
        source[name] is JsonValue value && value.TryGetValue(out string? text) && text.Length <= maxLength
            ? text
            : throw Refusal.BadRequest($"\"{name}\" must be a text of at most {maxLength} characters.");

    /// <summary>
    /// The match is exact, case included, and Text's default limit of 256 characters applies first.
    /// </summary>
    public static string OneOf(this JsonObject source, string name, params IReadOnlyList<string> choices) =>
        source.Text(name) is var text && choices.Contains(text)
            ? text
            : throw Refusal.BadRequest($"\"{name}\" must be one of: {string.Join(", ", choices)}.");

    /// <summary>
    /// The default bounds are those of int although the result is long, so a caller expecting
    /// larger values must pass its own.
    /// </summary>
    public static long Integer(this JsonObject source, string name, long min = int.MinValue, long max = int.MaxValue) =>
        source[name] is JsonValue value && value.TryGetValue(out long number) && number >= min && number <= max
            ? number
            : throw Refusal.BadRequest($"\"{name}\" must be a whole number from {min} to {max}.");

    /// <summary>
    /// Both bounds are inclusive.
    /// </summary>
    public static double Number(this JsonObject source, string name, double min, double max) =>
        source[name] is JsonValue value && value.TryGetValue(out double number) && number >= min && number <= max
            ? number
            : throw Refusal.BadRequest($"\"{name}\" must be a number from {min} to {max}.");

    /// <summary>
    /// Never refuses: absent, null or the text "true" all read as false.
    /// </summary>
    public static bool Flag(this JsonObject source, string name) =>
        source[name] is JsonValue value && value.TryGetValue(out bool flag) && flag;

    /// <summary>
    /// Returns the node itself, still attached to its parent, not a copy.
    /// </summary>
    public static JsonObject Object(this JsonObject source, string name) =>
        source[name] as JsonObject ?? throw Refusal.BadRequest($"\"{name}\" must be an object.");

    /// <summary>An object that is stored as it is, as text.</summary>
    public static string ObjectText(this JsonObject source, string name, int maxLength) =>
        source.Object(name).ToJsonString() is var json && json.Length <= maxLength
            ? json
            : throw Refusal.BadRequest($"\"{name}\" must be at most {maxLength} characters long.");

    /// <summary>An absent list is an empty one.</summary>
    public static JsonArray List(this JsonObject source, string name) =>
        source[name] is { } node ? node as JsonArray ?? throw Refusal.BadRequest($"\"{name}\" must be a list.") : [];
}
