/*
 * Tests an address against two length limits and one generated pattern, composed from the
 * constants below: a dotted or quoted local part, then a domain name or a bracketed IP address.
 */
using System.Text.RegularExpressions;

namespace Corvane.GridloVantry.Session.Consent;

/// <summary>The address syntax of Internet mail, without international addresses and bare top-level domains.</summary>
public static partial class EmailAddress
{
    private const int MaxLength = 254, MaxLocalLength = 64;

    private const string Atom = @"[A-Za-z0-9!#$%&'*+/=?^_`{|}~-]+";
    private const string Quoted = """
        "([ !#-\[\]-~]|\\[ -~])*"
        """;

    private const string DomainLabel = "[A-Za-z0-9]([A-Za-z0-9-]{0,61}[A-Za-z0-9])?";
    private const string Octet = "(25[0-5]|2[0-4][0-9]|1?[0-9]?[0-9])";
    private const string Domain = $@"({DomainLabel}\.)+(?![0-9]+\z){DomainLabel}";
    private const string Literal = $@"\[(({Octet}\.){{3}}{Octet}|IPv6:[0-9A-Fa-f:.]{{2,45}})\]";

    /// <summary>
    /// The index of the last @ equals the local part's length, even if a quoted part contains
    /// another @. Without any @ it is -1, and the pattern refuses the text.
    /// </summary>
    public static bool ValidateEmail(string text) =>
        text.Length <= MaxLength && text.LastIndexOf('@') <= MaxLocalLength && Syntax().IsMatch(text);

    [GeneratedRegex($@"\A({Atom}(\.{Atom})*|{Quoted})@({Domain}|{Literal})\z", RegexOptions.ExplicitCapture)]
    private static partial Regex Syntax();
}
