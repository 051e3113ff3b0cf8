/*
 * Checks how JsonRecord turns records into JSON text and back. Sample covers the supported field
 * types and also holds members that must be left out, while BaseRecord adds an inherited field.
 * The tests fix the exact text written, the values that come back, the defaults kept for absent
 * members and the inputs that must be refused. TryFromJson reports a refusal by returning false,
 * FromJson by throwing a JsonException.
 */
using System.Text.Json;
using Ovelle.Platform.Serialization;

namespace Ovelle.Platform.Tests.Serialization;

public sealed class JsonRecordTests
{
    public enum Kind { Zero, One, Two }

    public class BaseRecord
    {
        public int baseField = 1;
    }

    public sealed class Step
    {
        public int id;
        public bool isOpen;
    }

    /// <summary>
    /// The defaults of flag, count, name and kind differ from what the type alone would give, such
    /// as 5 instead of 0, so a test can tell a kept default from a blanked field.
    /// </summary>
    public sealed class Sample : BaseRecord
    {
        public bool flag = true;
        public int count = 5;
        public string name = "default";
        public Kind kind = Kind.One;
        public List<Step> steps = new();
        public int[] numbers = [];
        public Step? nested;

        // Not record members: properties, readonly and static fields.
        public int Property { get; set; } = 9;
        public readonly int fixedValue = 3;
#pragma warning disable CA2211 // the serialiser must pass over a visible static field, so the fixture has one
        public static int shared = 4;
#pragma warning restore CA2211
    }

    [Fact]
    public void Writes_public_fields_only_in_declaration_order_base_type_first_with_enums_as_numbers()
    {
        var json = JsonRecord.ToJson(new Sample
        {
            steps = [new Step { id = -99, isOpen = true }],
            numbers = [1, 2],
            kind = Kind.Two,
            name = "<♠ & \"x\">",
        });

        // The angle brackets, ampersand and card suit stay as they are; only the quotes are
        // escaped. A null field is written as null and not left out.
        Assert.Equal(
            "{\"baseField\":1,\"flag\":true,\"count\":5,\"name\":\"<♠ & \\\"x\\\">\",\"kind\":2," +
            "\"steps\":[{\"id\":-99,\"isOpen\":true}],\"numbers\":[1,2],\"nested\":null}",
            json);
    }

    [Fact]
    public void A_record_survives_a_round_trip()
    {
        var original = new Sample
        {
            baseField = -7, flag = false, count = int.MinValue, name = "ünï\ncode", kind = Kind.Zero,
            steps = [new Step { id = 3 }, new Step { id = 0, isOpen = true }],
            numbers = [int.MaxValue],
            nested = new Step { id = 52, isOpen = true },
        };

        var back = JsonRecord.FromJson<Sample>(JsonRecord.ToJson(original));

        // Sample defines no equality of its own, so the two records are compared through their
        // JSON text.
        Assert.Equal(JsonRecord.ToJson(original), JsonRecord.ToJson(back));
        Assert.Equal(52, back.nested!.id);
    }

    [Fact]
    public void Missing_members_keep_the_record_defaults_and_unknown_members_are_ignored()
    {
        // Property exists on Sample but is no field, so its 100 is passed over just like the
        // unknown "surplus" and it stays 9.
        var back = JsonRecord.FromJson<Sample>("{\"count\":8,\"surplus\":{\"deep\":[1,2]},\"Property\":100}");

        Assert.Equal(8, back.count);
        Assert.True(back.flag);
        Assert.Equal("default", back.name);
        Assert.Equal(Kind.One, back.kind);
        Assert.Equal(9, back.Property);
    }

    /// <summary>
    /// Covers broken syntax, text after the end, valid JSON that is no object, and fields of the
    /// wrong type. Numbers are not bent to fit: 1.5 is not rounded, and 99999999999 is refused
    /// because an int ends at 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{")]
    [InlineData("{\"count\":5")]
    [InlineData("{\"count\":5}trailing")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("{\"count\":\"five\"}")]
    [InlineData("{\"count\":1.5}")]
    [InlineData("{\"count\":99999999999}")]
    [InlineData("{\"flag\":1}")]
    [InlineData("{\"steps\":{\"id\":1}}")]
    public void Text_that_is_no_record_is_detected_without_a_crash(string json)
    {
        Assert.False(JsonRecord.TryFromJson<Sample>(json, out var record));
        Assert.Null(record);
        Assert.Throws<JsonException>(() => JsonRecord.FromJson<Sample>(json));
    }

    [Fact]
    public void Null_text_is_detected_too()
    {
        // Null gives false like other unreadable text, so callers can pass on a missing value
        // unchecked.
        Assert.False(JsonRecord.TryFromJson<Sample>(null, out _));
    }

    public sealed class WithFloat
    {
        public float value;
    }

    [Fact]
    public void A_nan_float_does_not_stop_a_record_from_being_written()
    {
        // JSON has no number for NaN, so writer and reader must agree on another form for it.
        var back = JsonRecord.FromJson<WithFloat>(JsonRecord.ToJson(new WithFloat { value = float.NaN }));
        Assert.True(float.IsNaN(back.value));
    }
}
