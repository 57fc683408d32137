/*
 * Checks Json in both directions: exact text out, and the same values and types back in, with null
 * for text that cannot be read.
 */
using Tarrow.Web;

namespace Vantry.Tests.Framework.Web;

public sealed class JsonTests
{
    [Theory]
    [InlineData(5L, "5")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(0.1, "0.1")]
    [InlineData(1e-7, "1E-07")]
    [InlineData(1e21, "1E+21")]
    [InlineData(true, "true")]
    [InlineData(null, "null")]
    [InlineData("\"\\/\b\f\n\r\t\u0001~\u007fé😀", @"""\""\\/\b\f\n\r\t\u0001~\u007f\u00e9\ud83d\ude00""")]
    public void What_is_written_reads_back_as_the_same_value_and_type(object? value, string json)
    {
        Assert.Equal(json, Json.Serialize(value));
        Assert.Equal(value, Json.Deserialize(json));
    }

    [Fact]
    public void Containers_nest_and_other_objects_become_text()
    {
        // The integer key turns into a string, and NaN, which JSON cannot express, into null.
        var tree = new Dictionary<int, object?[]> { [1] = [0.1f, 'c', DayOfWeek.Friday, double.NaN, new List<int>()] };
        Assert.Equal("""{"1":[0.1,"c","Friday",null,[]]}""", Json.Serialize(tree));

        // The later duplicate wins. A plain 5 reads as a long, while a point or exponent makes a
        // double.
        var table = Assert.IsType<Dictionary<string, object?>>(Json.Deserialize(""" { "n": 0, "n": [ 5, 5.0, 5e0 ] } """));
        Assert.Equal([5L, 5.0, 5.0], Assert.IsType<List<object?>>(table["n"]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("nope")]
    [InlineData("""{"a":[1,""")]
    [InlineData(@"""\ud800""")]
    public void Unreadable_text_is_no_value(string? json) => Assert.Null(Json.Deserialize(json));
}
