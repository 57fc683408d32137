/*
 * Checks the client as a whole, by reflection over its built assemblies and by regular expressions
 * over its source text. The text checks collect the names that code writes as literals through
 * NamedInCode and compare them with the art, the rig files and the names that these define.
 * Captures does the reading for both sides. The sources must therefore still lie where they were
 * compiled.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Desktop;
using Tarrow.Core;
using Tarrow.GameHub;

namespace Vantry.Tests.App;

/// <summary>Rules that hold for the whole client, also on the paths that no journey takes.</summary>
public sealed class ConventionTests
{
    private static readonly string Sources = SourceFolder();

    [Fact]
    public void NoStaticFieldCanCarryOneRunIntoAnother()
    {
        // Each type only points to its assembly, all of whose types are then examined.
        Type[] layers = [typeof(World), typeof(TarrowManager), typeof(GameService), typeof(LobbyScene), typeof(Wiring)];
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        // The compiler's own types cache delegates in static fields.
        var mutable = layers.SelectMany(layer => layer.Assembly.GetTypes())
            .Where(type => !type.FullName!.Contains('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral);

        // Compares names rather than fields, so that a failure lists the offenders.
        Assert.Empty(mutable.Select(field => $"{field.DeclaringType}.{field.Name}"));
    }

    [Fact]
    public void EveryPictureAndRigThatCodeNamesExists()
    {
        var rigs = AssetFolder.PathOf("rigs");
        // The first segment of each art name, such as "content" of "content/test-button", becomes
        // an alternative in the pattern below. Other strings with a slash are thus not taken for
        // pictures.
        var folders = Art.Names().Select(name => name.Split('/')[0]).Distinct();

        var missing = NamedInCode($"\"((?:{string.Join('|', folders)})/[a-z0-9/-]*[a-z0-9])\"")
            .Where(name => Art.Find(name) is null && !File.Exists(Path.Combine(rigs, $"{name}.rig")));

        Assert.Empty(missing);
    }

    // Which rig a call addresses is known only at run time, where the harness fails on a name that this rig lacks.
    [Theory]
    [InlineData("clip", @"\.(?:Play|Loop|Queue|DurationOf)\(""([^""]+)""")]
    [InlineData("skin", @"\.Skin = ""([^""]+)""")]
    public void EveryClipAndSkinThatCodeNamesIsInSomeRig(string keyword, string use)
    {
        // A rig line may define several names at once: "clip a,b" is captured as "a,b" and split
        // into a and b.
        var defined = new[] { AssetFolder.PathOf("rigs"), Path.Combine(Sources, "sandbox") }
            .SelectMany(folder => Captures(folder, "*.rig", $@"(?m)^{keyword} (\S+)"))
            .SelectMany(names => names.Split(','));

        Assert.Empty(NamedInCode(use).Except(defined));
    }

    private static List<string> NamedInCode(string pattern)
    {
        List<string> names = [.. new[] { "app", "desktop" }.SelectMany(layer => Captures($"{Sources}/{layer}", "*.cs", pattern))];
        // A pattern that matches nothing would let the calling test pass without having checked a
        // single name.
        Assert.NotEmpty(names);
        return names;
    }

    /// <summary>
    /// The pattern must have a first group, as that group alone is returned.
    /// </summary>
    private static IEnumerable<string> Captures(string folder, string files, string pattern) =>
        Directory.EnumerateFiles(folder, files, SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), pattern))
            .Select(match => match.Groups[1].Value);

    /// <summary>
    /// The compiler fills in this file's path. The three steps up drop the file name, app and
    /// tests, so /repo/tests/app/ConventionTests.cs gives /repo/src.
    /// </summary>
    private static string SourceFolder([CallerFilePath] string thisFile = "") => Path.GetFullPath($"{thisFile}/../../../src");
}
