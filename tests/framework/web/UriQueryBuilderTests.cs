/*
 * Checks URL escaping both ways and the query builder that parses, edits and rewrites a query with
 * it.
 */
using Tarrow.Web;

namespace Vantry.Tests.Framework.Web;

public sealed class UriQueryBuilderTests
{
    [Theory]
    [InlineData("a b&c", "a+b%26c")]
    [InlineData("é\n\u007f", "%c3%a9%0a%7f")]
    [InlineData("Az09-_.*()~", "Az09-_.*()~")]
    [InlineData("@&;:<>=?\"'/\\!#%+$,{}|^[]`", "%40%26%3b%3a%3c%3e%3d%3f%22%27%2f%5c%21%23%25%2b%24%2c%7b%7d%7c%5e%5b%5d%60")]
    public void Escaping_is_lower_case_with_plus_for_space(string text, string escaped)
    {
        Assert.Equal(escaped, UrlEscaping.Escape(text));
        Assert.Equal(text, UrlEscaping.Unescape(escaped));
    }

    /// <summary>
    /// Pairs without exactly one equals sign, like c and d=1=2, are dropped. A repeated key keeps
    /// its first place but takes the last value; a stray percent sign is taken literally.
    /// </summary>
    [Theory]
    [InlineData("?a=1&b=x%20y&c&d=1=2&a=3", "a=3&b=x+y")]
    [InlineData("?k%3D=100%&e=#frag", "k%3d=100%25&e=")]
    [InlineData("", "")]
    public void Parsing_keeps_well_formed_pairs_and_the_last_of_a_key(string query, string rewritten) =>
        Assert.Equal(rewritten, new UriQueryBuilder(new Uri($"http://localhost/game{query}")).Query);

    [Fact]
    public void Edits_keep_their_order_and_reach_the_callers_table()
    {
        var table = new Dictionary<string, string>();
        // Setting k1 again replaces its value in place, whereas Add refuses an existing key.
        var builder = new UriQueryBuilder(table) { ["k1"] = "old", ["k2"] = "a/b", ["k1"] = "v 1" };

        Assert.Equal("k1=v+1&k2=a%2fb", builder.Query);
        Assert.Equal("v 1", table["k1"]);
        Assert.Throws<ArgumentException>(() => builder.Add("k1", "again"));
    }
}
