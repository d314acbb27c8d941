/*
 * Checks that StaticState.Restore undoes whatever a test leaves in the game's static fields: one
 * test alters the fields through Scribble and restores them, the other makes sure that private
 * fields and those of generic types are in the list at all.
 */
using System.Collections;
using System.Reflection;

namespace Velmoria.Tests;

public sealed class StaticStateTests : GameTest
{
    [Fact]
    public void Whatever_a_test_leaves_in_any_static_field_of_the_game_is_gone_for_the_next()
    {
        // Counting is what does the damage, as Scribble changes each field it can and returns
        // whether it did. The floor of 100 keeps the test from passing on a nearly empty list.
        var scribbled = StaticState.Fields.Count(Scribble);
        Assert.True(scribbled > 100, $"Only {scribbled} fields were found to scribble on.");
        // Without this, an empty result after Restore could merely mean that Changed notices
        // nothing.
        Assert.NotEmpty(StaticState.Changed());

        StaticState.Restore();

        Assert.Empty(StaticState.Changed());
    }

    [Fact]
    public void Private_fields_and_the_instances_of_screens_are_among_those_put_back()
    {
        Assert.Contains(StaticState.Fields, field => field.IsPrivate && field.IsInitOnly && field.FieldType.IsGenericType);
        Assert.Contains(StaticState.Fields, field => field.DeclaringType!.IsConstructedGenericType && field.Name.Contains("instance"));
    }

    /// <summary>Changes a plain value or the contents of a collection, as a test might.</summary>
    private static bool Scribble(FieldInfo field)
    {
        switch (field.GetValue(null))
        {
            // Collections are altered in place, so read-only fields count too; the plain values
            // further down need a field that can be assigned.
            case IList { IsFixedSize: false, IsReadOnly: false, Count: > 0 } list:
                list.RemoveAt(0);
                return true;
            // Reached only by an empty list, which gets one default element, or null for a
            // reference type.
            case IList { IsFixedSize: false, IsReadOnly: false } list when list.GetType().GetGenericArguments() is [var element]:
                list.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
                return true;
            case IDictionary { Count: > 0, IsReadOnly: false } dictionary:
                dictionary.Clear();
                return true;
            case var value when !field.IsInitOnly && field.FieldType == typeof(bool):
                field.SetValue(null, !(bool)value!);
                return true;
            case var value when !field.IsInitOnly && field.FieldType == typeof(int):
                field.SetValue(null, (int)value! + 7);
                return true;
            case var value when !field.IsInitOnly && field.FieldType == typeof(string):
                field.SetValue(null, value + "?");
                return true;
            default:
                return false;
        }
    }
}
